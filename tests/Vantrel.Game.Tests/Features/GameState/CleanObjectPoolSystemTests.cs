/*
 * Checks that a level load request takes handed-out pool instances back within one physics step,
 * early enough for a probe run in that step to see them inactive.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.GameStates;

[Collection(BootedGameCollection.Name)]
public sealed class CleanObjectPoolSystemTests
{
    [Fact]
    public void A_level_load_request_takes_back_the_handed_out_instances_in_its_physics_step()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        var pools = game.CoreContainer.Resolve<IObjectPoolService>();
        var template = new Template("Pickup", () => new SceneObject("Pickup"));
        var handedOut = pools.Create(template);
        var seenInStep = new List<bool>();
        game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("probe", []) { OnExecute = () => seenInStep.Add(handedOut.ActiveSelf) });
        // A control step: with no request raised, the instance stays active.
        game.StepPhysics();
        Assert.True(handedOut.ActiveSelf);

        // Drops the control step's entry, so that index 0 below belongs to the step with the
        // request.
        seenInStep.Clear();
        game.Contexts.input.isLoadLevelRequest = true;
        game.StepPhysics();

        Assert.False(seenInStep[0]);
        Assert.Same(handedOut, pools.Create(template));
    }
}
