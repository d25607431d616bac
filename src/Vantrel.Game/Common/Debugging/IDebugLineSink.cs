using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>Where the debugging aids' lines go: a development view that shows them for one frame, or a test's recorder.</summary>
public interface IDebugLineSink
{
    void Line(Vector3 from, Vector3 to, Color color);
}
