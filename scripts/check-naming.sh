#!/usr/bin/env bash
# Checks that the build enforces the naming rules of .editorconfig: a throwaway library under the
# repository root (so that its .editorconfig and Directory.Build.props apply) must build while its
# names are right and fail with IDE1006 at each misnamed member once they are not.
set -uo pipefail
cd "$(dirname "$0")/.."

dir=$(mktemp -d "$PWD/.naming-check.XXXXXX")
trap 'rm -rf "$dir"' EXIT

cat >"$dir/NamingCheck.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup>
    <OutputType>Library</OutputType>
  </PropertyGroup>
</Project>
EOF

write_sample() {
  cat >"$dir/Sample.cs" <<EOF
namespace NamingCheck;

public sealed class Sample
{
    private int $1 = 1;

    public int $2() => $1;
}
EOF
}

build() {
  dotnet build "$dir/NamingCheck.csproj" -c Release -nologo -v q 2>&1
}

write_sample _count Count
if ! out=$(build); then
  echo "$out"
  echo "naming check: FAILED (the well-named sample does not build)"
  exit 1
fi

write_sample Bad_Name badName
if out=$(build); then
  echo "naming check: FAILED (a misnamed field and method built without an error)"
  exit 1
fi
# The field is declared on line 5 and the method on line 7 of the sample.
for place in "5:the private field Bad_Name" "7:the method badName"; do
  if ! grep -q "Sample.cs(${place%%:*},[0-9]*): error IDE1006" <<<"$out"; then
    echo "$out"
    echo "naming check: FAILED (${place#*:} is not reported as a naming violation)"
    exit 1
  fi
done
echo "naming check: passed"
