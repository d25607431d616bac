using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Audio;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The end of a round: a success panel and a failure panel, each shown for its result with the
/// round's coins and the reward they bank, and Continue, which banks them and goes on to the next
/// level (or the same one again after a loss). Upgrades banks them too and opens the upgrade tree,
/// the only moment between two rounds to buy.
/// </summary>
internal static class GameOverScreen
{
    // The result card, in which the Continue button sits near the bottom.
    private const float CardTop = 400f;
    private const float CardHeight = 1120f;
    private const float ContinueCentre = 1380f;
    private const float UpgradesCentre = 1660f;

    public static void Build(Transform screens, UpgradeTreeWindow upgradeTree)
    {
        var window = ScreenParts.CreateWindow("GameOverWindow", screens);
        window.SceneObject.AddComponent<GameStateWindow>().state = GameState.GameOver;
        LookWidgets.Background(window.Transform);

        BuildResultPanel(window.Transform, "SuccessPanel", GameResult.Success, ("result_victory", "Victory!"), ("result_victory_line", "The reels were on your side"), LookSprites.Star, Palette.Success, GameSounds.WinFanfare);
        var failure = BuildResultPanel(window.Transform, "FailurePanel", GameResult.Failure, ("result_defeat", "Defeated"), ("result_defeat_line", "The monsters won this round"), LookSprites.Skull, Palette.Failure, GameSounds.LossTones);
        BuildWaveProgress(failure);

        var menu = LookWidgets.SecondaryButton(window.Transform, "ContinueButton", "Continue");
        menu.SceneObject.RectTransform!.CentreAt(ContinueCentre, LookWidgets.LargeButtonSize);
        menu.SceneObject.AddComponent<ContinueGameRequestButton>();
        menu.SceneObject.AddComponent<CollectRoundResourcesButton>();
        LookWidgets.CaptionOf(menu).Localized(CommonLocalizationKeys.continueText);
        menu.Enters(EntranceMotion.Rise, 0.2f);

        var upgrades = UpgradeTreeScreen.BuildOpenButton(window.Transform, upgradeTree);
        upgrades.SceneObject.RectTransform!.CentreAt(UpgradesCentre, LookWidgets.LargeButtonSize * 0.85f);
        upgrades.SceneObject.AddComponent<CollectRoundResourcesButton>();
        upgrades.SceneObject.AddComponent<SignalButton>().signal = ScreenSignals.OpenUpgradeTree;
        upgrades.Enters(EntranceMotion.Rise, 0.25f);
    }

    /// <summary>Above the loss card: the chapter reached and how many of its waves were beaten, as a count and a bar.</summary>
    private static void BuildWaveProgress(Transform panel)
    {
        var chapter = LookWidgets.Label(panel, "ChapterText", "CHAPTER 1", TypeScale.Number(TypeScale.HeadingSize));
        chapter.RectTransform.CentreAt(190f, new Vector2(820f, 90f));
        var bar = LookWidgets.Bar(panel, "WaveProgress", Palette.Failure);
        bar.Track.RectTransform.CentreAt(300f, new Vector2(520f, 40f), -60f);
        bar.Trail.FillAmount = 0f;
        var counter = LookWidgets.Label(panel, "WaveCounter", "0/1", TypeScale.Number(TypeScale.BodySize), TextAlignment.MiddleLeft);
        counter.RectTransform.CentreAt(300f, new Vector2(120f, 60f), 280f);

        var widget = panel.SceneObject.AddComponent<FailureEndScreenWidget>();
        widget.chapterText = chapter;
        widget.waveCounter = counter;
        widget.progressBar = bar.Fill;
    }

    private static Transform BuildResultPanel(Transform parent, string name, GameResult result, (string Code, string Text) title, (string Code, string Text) line, Sprite emblem, Color color, SoundClip sound)
    {
        var panel = ScreenParts.CreateWindow(name, parent);
        panel.SceneObject.AddComponent<GameResultWindow>().result = result;

        // The result's sound plays as its panel opens.
        var player = panel.SceneObject.AddComponent<SoundPlayer>();
        player.sounds = [sound];
        panel.Opened.Add(_ => player.Play(oneShot: true));

        var card = LookWidgets.Panel(panel.Transform, "Card");
        card.RectTransform.CentreAt(CardTop + (CardHeight * 0.5f), new Vector2(880f, CardHeight));
        card.Enters(EntranceMotion.Pop);

        var icon = LookWidgets.Glyph(card.Transform, "Emblem", emblem);
        icon.RectTransform.CentreAt(200f, new Vector2(300f));
        icon.Enters(EntranceMotion.Pop, 0.1f);

        LookWidgets.Label(card.Transform, "Title", title.Text, TypeScale.Title.In(color)).Localized(title.Code).RectTransform.CentreAt(430f, new Vector2(820f, 180f));
        var subtitle = LookWidgets.Label(card.Transform, "Subtitle", line.Text, TypeScale.Body.In(Palette.MutedText)).Localized(line.Code);
        subtitle.RectTransform.CentreAt(540f, new Vector2(820f, 70f));

        BuildAmountRow(card.Transform, "RoundCoins", ("round_coins", "Coins this round"), 680f).SceneObject.AddComponent<RoundCoinsLabel>();
        BuildAmountRow(card.Transform, "BankedReward", ("banked_reward", "Banked"), 790f).SceneObject.AddComponent<RewardCoinsLabel>().gameResult = result;
        return panel.Transform;
    }

    /// <summary>A sunken row: a caption on the left, a coin and an amount (showing "0") on the right. Returns the amount's label.</summary>
    private static Label BuildAmountRow(Transform card, string name, (string Code, string Text) caption, float centreFromTop)
    {
        var row = LookWidgets.Decoration(card, name, LookSprites.Pill);
        row.RectTransform.CentreAt(centreFromTop, new Vector2(700f, 96f));

        var text = LookWidgets.Label(row.Transform, "Caption", caption.Text, TypeScale.Body.In(Palette.MutedText), TextAlignment.MiddleLeft).Localized(caption.Code);
        text.RectTransform.Fill().OffsetMin = new Vector2(40f, 0f);

        var amount = LookWidgets.Label(row.Transform, "Amount", "0", TypeScale.Number(TypeScale.HeadingSize * 0.75f), TextAlignment.MiddleRight);
        amount.RectTransform.Fill().OffsetMax = new Vector2(-110f, 0f);

        var coin = LookWidgets.CoinGlyph(row.Transform);
        coin.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(64f));
        return amount;
    }
}
