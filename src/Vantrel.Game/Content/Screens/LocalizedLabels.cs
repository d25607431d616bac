using Vantrel.Common;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>Puts the screens' texts under localization: a label shows its code's text in the current language and follows it.</summary>
internal static class LocalizedLabels
{
    /// <summary>
    /// Makes <paramref name="label"/> show the text of <paramref name="code"/>, as cased in the texts
    /// (or upper-cased); where the current language has no text the label keeps the one it was built with.
    /// </summary>
    public static Label Localized(this Label label, string code, bool uppercase = false)
    {
        var localize = label.SceneObject.AddComponent<LocalizeLabel>();
        localize.LocalizeCode = code;
        localize.uppercaseMode = uppercase;
        return label;
    }
}
