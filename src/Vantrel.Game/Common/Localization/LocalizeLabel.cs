using System.Text;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Shows the localized text of its code in the label on its own object and refreshes it whenever the
/// language changes. The code may join several parts with "+": a part in double quotes is taken as it
/// stands, any other part is looked up ("level+\": \"+score_header"). Without a code the label's
/// text at the first refresh becomes the code. An empty result leaves the label as it is.
/// </summary>
/// <remarks>Refreshes once before the first frame and listens from then on, until it is destroyed or the game restarts.</remarks>
public sealed class LocalizeLabel : SceneComponent, IGameRestartListener
{
    /// <summary>Upper-case the whole joined text, literal parts included.</summary>
    public bool uppercaseMode = true;

    /// <summary>The label shows rich text; the engine's one label kind draws both.</summary>
    public bool useRichTextLabel;

    private Label? _text;
    private string _localizeCode = string.Empty;
    private Action? _onLanguageChange;

    [Injected]
    private LocalizationService? _localization = null;

    /// <summary>The code the label shows, as authored (see the class summary for its parts).</summary>
    public string LocalizeCode
    {
        get => _localizeCode;
        set => _localizeCode = value ?? string.Empty;
    }

    /// <summary>Shows the text of <paramref name="code"/> from now on.</summary>
    public void SetLocalizedText(string code)
    {
        LocalizeCode = code;
        ChangeText();
    }

    /// <summary>Puts the current text of the code on the label (nothing once the object is destroyed).</summary>
    public void ChangeText()
    {
        if (!SceneObject.IsAlive(SceneObject))
        {
            return;
        }

        var label = _text ??= GetComponent<Label>()
            ?? throw new InvalidOperationException($"The {nameof(LocalizeLabel)} on '{Name}' needs a label on its object.");
        if (_localizeCode.Length == 0)
        {
            _localizeCode = label.Text;
        }

        var text = GetLocalizedText();
        if (text.Length == 0)
        {
            return;
        }

        label.Text = uppercaseMode ? text.ToUpperInvariant() : text;
    }

    /// <summary>The whole text of the code: its parts in order, literal or looked up, joined without separator.</summary>
    public string GetLocalizedText()
    {
        var builder = new StringBuilder();
        foreach (var rawPart in _localizeCode.Split('+'))
        {
            var part = rawPart.Trim();
            if (part.Contains('"', StringComparison.Ordinal))
            {
                builder.Append(part.Trim('"'));
            }
            else if (_localization is not null)
            {
                builder.Append(_localization.GetLocalizedText(part));
            }
        }

        return builder.ToString();
    }

    /// <summary>Stops following the language.</summary>
    public void OnGameRestart() => StopListening();

    protected override void OnStart()
    {
        ChangeText();
        if (_localization is not null)
        {
            _onLanguageChange ??= ChangeText;
            _localization.OnLanguageChange += _onLanguageChange;
        }
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (_localization is not null && _onLanguageChange is not null)
        {
            _localization.OnLanguageChange -= _onLanguageChange;
        }
    }
}
