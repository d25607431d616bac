using System.Reflection;
using System.Runtime.InteropServices;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// Loads the Raylib backend from the executable's Release build output, so the window benchmark runs the
/// real backend without this project referencing it (the benchmarks stay free of native
/// dependencies unless this benchmark is chosen). Build it first: dotnet build src/Vantrel -c Release.
/// </summary>
internal static class RaylibLoader
{
    private static Assembly? _backendAssembly;

    /// <summary>Opens the window through the backend's public constructor, with the given size and no frame pacing.</summary>
    public static IPlatformBackend OpenBackend(int width, int height)
    {
        var assembly = Load();
        var optionsType = assembly.GetType("Vantrel.Engine.Raylib.WindowOptions", throwOnError: true)!;
        var options = Activator.CreateInstance(optionsType)!;
        optionsType.GetProperty("Width")!.SetValue(options, width);
        optionsType.GetProperty("Height")!.SetValue(options, height);
        optionsType.GetProperty("Unpaced")!.SetValue(options, true);
        var backendType = assembly.GetType("Vantrel.Engine.Raylib.RaylibBackend", throwOnError: true)!;
        return (IPlatformBackend)Activator.CreateInstance(backendType, options)!;
    }

    private static Assembly Load()
    {
        if (_backendAssembly is not null)
        {
            return _backendAssembly;
        }

        var output = Path.Combine(FindRepositoryRoot(), "src", "Vantrel", "bin", "Release", "net10.0");
        var backendPath = Path.Combine(output, "Vantrel.Engine.Raylib.dll");
        if (!File.Exists(backendPath))
        {
            throw new FileNotFoundException("Build the executable first: dotnet build src/Vantrel -c Release", backendPath);
        }

        var binding = Assembly.LoadFrom(Path.Combine(output, "Raylib-cs.dll"));
        var native = Path.Combine(output, "runtimes", "linux-x64", "native", "libraylib.so");
        NativeLibrary.SetDllImportResolver(binding, (name, _, _) => name == "raylib" ? NativeLibrary.Load(native) : IntPtr.Zero);

        // The backend's Fonts folder is found beside the application, so it goes where this process looks.
        var fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        Directory.CreateDirectory(fonts);
        foreach (var file in Directory.GetFiles(Path.Combine(output, "Fonts")))
        {
            File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)), overwrite: true);
        }

        _backendAssembly = Assembly.LoadFrom(backendPath);
        return _backendAssembly;
    }

    private static string FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Vantrel.slnx")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (with Vantrel.slnx) is not above " + AppContext.BaseDirectory);
    }
}
