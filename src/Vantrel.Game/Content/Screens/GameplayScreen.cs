using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The screen of a running round: its top bar; the round's own widgets go inside it. The screen has no
/// background of its own: the combat strip and the board are the world, which the main camera draws
/// over its backdrop behind this canvas (see <see cref="WorldLayout"/>).
/// </summary>
internal static class GameplayScreen
{
    // The spin button fills the band under the board (1680-1880 from the top), centred.
    private const float SpinButtonCentre = 1780f;
    private const string SpinTextCode = "spin";
    private static readonly Vector2 _spinButtonSize = new(620f, 190f);

    public static void Build(Transform screens)
    {
        var window = ScreenParts.CreateWindow("GameplayWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.Gameplay;
        BuildTopBar(window.Transform);
        TurnBanner.Build(window.Transform);
        BuildWaveBar(window.Transform);

        // The attack's particles start from the points label: the budget they spend.
        PointsLabelWidget.Build(window.Transform).SceneObject.AddComponent<AddDamageParticleEmitterBehaviour>();
        BuildSpinButton(window.Transform);
        PlayerHealthHud.Build(window.Transform);

        // Last, so that it lies over everything else of the round's screen.
        ItemChoiceScreen.Build(window.Transform);
    }

    /// <summary>The large spin button under the board, off until the round's clock reaches the player's spin.</summary>
    private static void BuildSpinButton(Transform parent)
    {
        var spin = LookWidgets.PrimaryButton(parent, "SpinButton", "Spin");
        spin.SceneObject.RectTransform!.CentreAt(SpinButtonCentre, _spinButtonSize);
        spin.Interactable = false;
        spin.SceneObject.AddComponent<SpinButton>();
        LookWidgets.SoundOf(spin).sounds = [GameSounds.SpinWhirr];
        LookWidgets.CaptionOf(spin).Localized(SpinTextCode);
    }

    /// <summary>The wave bar at the top of the combat strip: the stage number and one marker per wave of the level along a track.</summary>
    private static void BuildWaveBar(Transform parent)
    {
        const float MarkerSpan = 400f;
        var bar = UiElements.CreateRect("WaveBar", parent).CentreAt(225f, new Vector2(760f, 76f));
        var stage = LookWidgets.Label(bar, "StageLabel", "Stage {0}", TypeScale.Number(TypeScale.BodySize), TextAlignment.MiddleLeft);
        stage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(260f, 70f));
        var track = LookWidgets.Decoration(bar, "Track", LookSprites.BarTrack);
        track.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(MarkerSpan + 80f, 24f));
        var markers = UiElements.CreateRect("Markers", bar);
        markers.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(MarkerSpan, 56f));

        var widget = bar.SceneObject.AddComponent<WaveDisplayWidget>();
        widget.dungeonText = stage;
        widget.progressPointTemplate = Characters.CombatTemplates.WaveMarkerName;
        widget.progressPointParent = markers;
        widget.minValue = 0f;
        widget.maxValue = MarkerSpan;
    }

    /// <summary>Level and zone (with the zone's level marks) on the left, the level's progress along the bottom, the round's coins (where flying coins land) and gems in the middle, pause on the right.</summary>
    private static void BuildTopBar(Transform parent)
    {
        var bar = LookWidgets.TopBar(parent).Transform;

        ProgressWidgets.LevelRow(bar, TypeScale.Number(TypeScale.BodySize))
            .Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 26f), new Vector2(280f, 56f));
        ProgressWidgets.ZoneRow(bar, TypeScale.Small)
            .Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, -26f), new Vector2(280f, 44f));
        ProgressWidgets.LevelProgressLine(bar);

        var coins = LookWidgets.CoinCounter(bar);
        coins.Transform.Parent!.SceneObject.RectTransform!.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-95f, 0f), new Vector2(250f, 84f));
        coins.SceneObject.AddComponent<RoundResourceLabel>().resourceType = ResourceType.Coin;
        coins.Transform.Parent!.SceneObject.AddComponent<AddCoinsLabelComponent>();
        var gems = LookWidgets.GemCounter(bar);
        gems.Transform.Parent!.SceneObject.RectTransform!.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(175f, 0f), new Vector2(250f, 84f));
        gems.SceneObject.AddComponent<RoundResourceLabel>().resourceType = ResourceType.Gem;

        var pause = LookWidgets.IconButton(bar, "PauseButton", LookSprites.PauseSign, ButtonStyle.Secondary);
        pause.SceneObject.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(110f, 110f));
        pause.SceneObject.AddComponent<PauseButton>();
    }
}
