using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Starts the game with the <see cref="Window"/> on its object active and closed.</summary>
public sealed class CloseWindowOnGameStart : SceneComponent
{
    [Injected]
    public void Init()
    {
        SceneObject.SetActive(true);
        GetComponent<Window>()?.Close();
    }
}
