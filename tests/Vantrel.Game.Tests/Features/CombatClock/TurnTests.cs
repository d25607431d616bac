/*
 * Checks how turns are counted in the Meta context and how the turn banner and other turn views
 * follow them. xUnit creates a new instance of the class for each test, so the field initialiser
 * starts a fresh round and Dispose ends it. Turns are passed through RequestTurns, which creates
 * request entities and runs a frame, and the results are read from Meta or from the scene's
 * components.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.CombatClock;

[Collection(BootedGameCollection.Name)]
public sealed class TurnTests : IDisposable
{
    private readonly BootedGame _game = RoundInPlay.Start();

    private MetaContext Meta => _game.Contexts.meta;

    [Fact]
    public void A_round_opens_on_the_players_turn_with_nothing_counted_and_the_banner_shows_nothing()
    {
        // The round is already running, so these stale values show that setting Gameplay again
        // resets the turn and both counters.
        Meta.ReplaceTurn(TurnType.Enemy);
        Meta.ReplaceTurnCount(4);
        Meta.ReplaceRoomTurnCount(2);
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(2);

        Assert.Equal((TurnType.Player, 0, 0), (Meta.turn.value, Meta.turnCount.value, Meta.roomTurnCount.value));
        var banner = _game.Host.FindComponent<TurnLabel>();
        Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);
        Assert.Equal("", banner.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Each_turn_request_run_passes_the_turn_once_and_the_end_of_an_enemy_turn_counts_a_room_turn()
    {
        // Both requests fall into one frame and pass a single turn, so the count is 1 and not 2.
        RequestTurns(2);
        Assert.Equal((TurnType.Enemy, 1, 0), (Meta.turn.value, Meta.turnCount.value, Meta.roomTurnCount.value));
        Assert.DoesNotContain(Meta.GetEntities(), e => e.isNextTurnRequest);

        RequestTurns(1);
        Assert.Equal((TurnType.Player, 2, 1), (Meta.turn.value, Meta.turnCount.value, Meta.roomTurnCount.value));

        // Between rooms the turns still count but the room's do not: two more turns take the total
        // from 2 to 4, while the room count stays at 1 although an enemy turn has ended.
        _game.Contexts.game.isPlayerBetweenRooms = true;
        RequestTurns(1);
        RequestTurns(1);
        Assert.Equal((TurnType.Player, 4, 1), (Meta.turn.value, Meta.turnCount.value, Meta.roomTurnCount.value));

        _game.Contexts.game.CreateEntity().isPlayerMovedToNextRoom = true;
        _game.Host.StepFrames(1);
        Assert.Equal(0, Meta.roomTurnCount.value);
    }

    [Fact]
    public void A_loaded_level_starts_in_room_0()
    {
        // Room 3 with a configuration is put in first, so that 0 and null can only come from the
        // load.
        Meta.ReplaceCurrentRoom(3, new RoomConfig());

        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().RestartCurrentStage(false));
        _game.Host.StepFrames(1);

        Assert.Equal(0, Meta.currentRoom.ID);
        Assert.Null(Meta.currentRoom.config);
    }

    [Fact]
    public void The_banner_announces_a_new_player_turn_after_the_first()
    {
        var banner = _game.Host.FindComponent<TurnLabel>();
        var look = new Material("player turn");
        banner.playerMat = look;

        // The round opens on the player's turn, so the first request hands over to the enemy and
        // the banner stays hidden at scale zero. The second brings the new player turn that it
        // announces.
        RequestTurns(1);
        Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);
        RequestTurns(1);
        _game.Host.StepSeconds(0.3);

        var text = banner.GetComponentInChildren<Label>()!;
        Assert.Equal(("New turn", look), (text.Text, text.Material));
        Assert.True(banner.Transform.LocalScale.X > 0.5f);
    }

    [Fact]
    public void Turn_views_follow_the_turn_of_their_side_and_leave_no_listener_behind()
    {
        var active = new Material("active");
        var inactive = new Material("inactive");
        var root = SceneObject.CreateWithRect("TurnViews");
        root.AddComponent<CanvasGroup>();
        var image = root.AddComponent<Image>();
        var label = root.AddComponent<MaterialTurnLabel>();
        label.type = TurnType.Enemy;
        label.active = active;
        label.inactive = inactive;
        root.AddComponent<ShowUIOnTurnBehaviour>().type = TurnType.Enemy;
        var sprite = new SceneObject("Sprite");
        // The renderer sits on a child, so the colour set on the root has to reach down the
        // hierarchy.
        sprite.Transform.SetParent(root.Transform);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        var colour = root.AddComponent<TurnColorBehaviour>();
        colour.enemyTurn = Color.FromHex("#FF0000");
        colour.blendTime = 0.5f;
        // The count is taken before the views join the scene. Entities they create to listen would
        // raise it, so it must be back at this number once the root is destroyed.
        var listenersBefore = Meta.Count;
        _game.CoreScene.Add(root);
        _game.Host.StepFrames(1);
        Assert.Same(inactive, image.Material);
        Assert.Equal(0f, root.GetComponent<CanvasGroup>()!.Alpha);

        RequestTurns(1);
        // Stepping 0.6 seconds outlasts the blend time of 0.5, so the exact end colour can be
        // compared.
        _game.Host.StepSeconds(0.6);

        Assert.Same(active, image.Material);
        Assert.Equal(1f, root.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Color.FromHex("#FF0000"), renderer.Material!.Tint);

        root.Destroy();
        _game.Host.StepFrames(1);
        Assert.Equal(listenersBefore, Meta.Count);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The requests share one frame, so a larger number does not pass more turns. To pass several,
    /// call this once per turn.
    /// </summary>
    private void RequestTurns(int requests)
    {
        for (var i = 0; i < requests; i++)
        {
            Meta.CreateEntity().isNextTurnRequest = true;
        }

        _game.Host.StepFrames(1);
    }
}
