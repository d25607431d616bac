/*
 * Checks that instantiating a template runs its builder anew for each instance, and that the
 * result gets the right name, parent and placement. BuildCoin supplies a two-level tree with a
 * local offset, and MovedParent supplies a parent that is moved, turned and scaled. With such a
 * parent local and world values differ, so mixing them up would show.
 */
using System.Numerics;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Objects;

public sealed class TemplateInstantiationTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false, "Coin (Clone)")]
    [InlineData(true, "built coin")]
    public void Each_instance_is_a_new_tree_named_after_the_template_or_as_built(bool keepBuiltName, string expected)
    {
        var template = new Template("Coin", BuildCoin) { KeepBuiltName = keepBuiltName };

        var first = _fixture.Runtime.Instantiate(template);
        var second = _fixture.Runtime.Instantiate(template);

        Assert.NotSame(first, second);
        // The children must differ too, which rules out a new root over a shared subtree.
        Assert.NotSame(first.Transform.GetChild(0), second.Transform.GetChild(0));
        Assert.Equal(expected, first.Name);
        Assert.Equal("shine", first.Transform.GetChild(0).Name);
        Assert.Contains(first, _fixture.Scene.RootObjects);
    }

    [Fact]
    public void Instance_under_a_parent_keeps_the_builders_local_placement()
    {
        var parent = MovedParent();

        var instance = _fixture.Runtime.Instantiate(new Template("Coin", BuildCoin), parent);

        Assert.Same(parent, instance.Transform.Parent);
        // The builder's offset stays local. In the world it is doubled and turned a quarter, which
        // puts the instance at (10, 7, 0).
        AssertClose(new Vector3(1f, 0f, 0f), instance.Transform.LocalPosition);
    }

    [Fact]
    public void Instance_with_a_position_and_rotation_is_placed_there_in_the_world_with_or_without_a_parent()
    {
        var position = new Vector3(3f, -4f, 0f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f);
        var template = new Template("Coin", BuildCoin);
        var parent = MovedParent();

        var loose = _fixture.Runtime.Instantiate(template, position, rotation);
        // The position is a world one and replaces the builder's offset. Under this parent it
        // takes a local position of (-4.5, 3.5, 0) to end up at (3, -4, 0).
        var child = _fixture.Runtime.Instantiate(template, position, rotation, parent);

        Assert.Null(loose.Transform.Parent);
        Assert.Same(parent, child.Transform.Parent);
        foreach (var instance in new[] { loose, child })
        {
            AssertClose(position, instance.Transform.Position);
            // Compares the direction of the x axis instead of the quaternions, because a
            // quaternion and its negative describe the same rotation.
            AssertClose(Vector3.Transform(Vector3.UnitX, rotation), instance.Transform.Right);
        }
    }

    private static SceneObject BuildCoin()
    {
        var root = new SceneObject("built coin");
        root.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        new SceneObject("shine").Transform.SetParent(root.Transform, keepWorldPlacement: false);
        return root;
    }

    /// <summary>
    /// A quarter turn, a scale of 2 and an offset, so no part of the parent's placement can be left
    /// out unnoticed.
    /// </summary>
    private Transform MovedParent()
    {
        var parent = _fixture.Scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 5f, 0f);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        parent.SetUniformScale(2f);
        return parent;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
