using Vantrel.Engine;

namespace Vantrel;

/// <summary>Lights key slots: for each index i of the lit list, its lit object is active while i &lt; k and its unlit object while i ≥ k.</summary>
internal static class KeySlots
{
    public static void Light(List<SceneObject> keysOn, List<SceneObject> keysOff, int keys)
    {
        for (var i = 0; i < keysOn.Count; i++)
        {
            keysOn[i]?.SetActive(i < keys);
            if (i < keysOff.Count)
            {
                keysOff[i]?.SetActive(i >= keys);
            }
        }
    }
}
