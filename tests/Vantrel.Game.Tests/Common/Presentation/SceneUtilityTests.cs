/*
 * Checks small helpers for layers, scene paths, siblings, angles, curves and random clips. Most
 * cases compare a result with a value worked out by hand. The hierarchy tests build loose objects
 * with the Child helper and need no host or loaded scene, while the random test uses a seeded
 * source.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Audio;

namespace Vantrel.Game.Tests.Presentation;

public sealed class SceneUtilityTests
{
    /// <summary>
    /// The mask 0b0101 has bits 0 and 2 set. C# uses only the low five bits of an int shift count,
    /// so layer 32 acts as layer 0 and 33 as layer 1. The mask -1 has every bit set, including the
    /// sign bit 31.
    /// </summary>
    [Theory]
    [InlineData(0b0101, 0, true)]
    [InlineData(0b0101, 1, false)]
    [InlineData(0b0101, 2, true)]
    [InlineData(0b0101, 32, true)]
    [InlineData(0b0101, 33, false)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 31, true)]
    public void A_mask_contains_a_layer_when_the_layer_s_bit_is_set(int mask, int layer, bool expected) =>
        Assert.Equal(expected, ZRSceneExtensions.Contains(mask, layer));

    [Fact]
    public void A_path_names_every_object_from_the_root_and_siblings_switch_without_their_own_object()
    {
        var root = new SceneObject("UI").Transform;
        var panel = Child(root, "Panel");
        var button = Child(panel, "Button");
        var label = Child(panel, "Label");
        var icon = Child(panel, "Icon");

        Assert.Equal("/UI", root.GetScenePath());
        Assert.Equal("/UI/Panel/Button", button.GetScenePath());

        button.SiblingsSetAcitve(false);
        Assert.Equal([true, false, false], new[] { button, label, icon }.Select(t => t.SceneObject.ActiveSelf));
        // Label was switched off by the previous call and is now the one left out, so it stays off
        // while button and icon are on.
        label.SiblingsSetAcitve(true);
        Assert.Equal([true, false, true], new[] { button, label, icon }.Select(t => t.SceneObject.ActiveSelf));

        // A root has no parent and so no siblings to switch; the call must neither fail nor touch
        // the root itself.
        root.SiblingsSetAcitve(false);
        Assert.True(root.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Changing_the_layers_reaches_every_object_below()
    {
        var root = new SceneObject("Root");
        var child = Child(root.Transform, "Child");
        var grandchild = Child(child, "Grandchild");

        root.ChangeLayersRecursively(Layers.Overlay);

        Assert.All(new[] { root, child.SceneObject, grandchild.SceneObject }, o => Assert.Equal(Layers.Overlay, o.Layer));
    }

    /// <summary>
    /// X is the cosine and Y the sine of the angle, so angles run from the X axis toward positive Y
    /// and -90 gives (0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(45f, 0.70710677f, 0.70710677f)]
    public void An_angle_in_degrees_gives_its_unit_vector(float degrees, float x, float y)
    {
        var vector = MathUtil.Vector2FromAngle(degrees);

        Assert.Equal(x, vector.X, 0.0001f);
        Assert.Equal(y, vector.Y, 0.0001f);
    }

    /// <summary>
    /// The value is 2(1-t)t·3 + t²·4, as the start is 0. At t = 0.25 that is 1.125 + 0.25 = 1.375;
    /// at 0.5 it is 1.5 + 1 = 2.5, where a straight line would give 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0.25f, 1.375f)]
    public void A_quadratic_curve_runs_from_its_start_to_its_end_pulled_toward_its_control(float t, float expected)
    {
        Assert.Equal(expected, Splines.QuadraticBezier(0f, 3f, 4f, t), 0.0001f);
        var planar = Splines.QuadraticBezier(new Vector2(0f, 10f), new Vector2(3f, 10f), new Vector2(4f, 10f), t);
        // The second axis is the same at all three points, so it must stay unchanged; a slip in
        // the weights would move it.
        Assert.Equal(new Vector2(expected, 10f), planar);
        var spatial = Splines.QuadraticBezier(new Vector3(0f, 0f, -1f), new Vector3(3f, 0f, -1f), new Vector3(4f, 0f, -1f), t);
        Assert.Equal(new Vector3(expected, 0f, -1f), spatial);
    }

    [Fact]
    public void A_random_clip_is_drawn_from_the_whole_set_and_an_empty_set_gives_none()
    {
        var random = new SeededRandomSource(7);
        SoundClip[] clips = [new("a", 1f), new("b", 1f), new("c", 1f)];

        // The fixed seed makes the 60 draws repeatable, so finding all three names does not depend
        // on luck from run to run.
        var drawn = Enumerable.Range(0, 60).Select(_ => clips.GetRandom(random)!.Name).ToHashSet();

        Assert.Equal(["a", "b", "c"], drawn.Order());
        Assert.Null(Array.Empty<SoundClip>().GetRandom(random));
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent);
        return child;
    }
}
