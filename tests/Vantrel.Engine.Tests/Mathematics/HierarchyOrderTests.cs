using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Mathematics;

public sealed class HierarchyOrderTests
{
    /// <summary>
    /// Two scenes: First holds A (with children A1, A2 and A2's child A2a) and then B; Second holds C.
    /// A depth-first walk meets A, A1, A2, A2a, B, C.
    /// </summary>
    [Theory]
    [InlineData("A1", "A", true)]    // a child after its parent
    [InlineData("A", "A2a", false)]  // an ancestor before its descendant at any depth
    [InlineData("A2", "A1", true)]   // siblings in order
    [InlineData("A2a", "A1", true)]  // a deeper object after its parent's earlier sibling
    [InlineData("B", "A2a", true)]   // a later root after all below an earlier one
    [InlineData("A1", "B", false)]
    [InlineData("C", "B", true)]     // a later scene after an earlier one
    [InlineData("A2a", "C", false)]
    [InlineData("A2", "A2", false)]  // nothing is after itself
    public void Objects_come_in_the_order_a_depth_first_walk_of_the_scenes_meets_them(string a, string b, bool after)
    {
        using var host = new TestHost();
        var first = host.LoadEmptyScene("First");
        var second = host.LoadEmptyScene("Second");
        var objects = new Dictionary<string, SceneObject>();
        SceneObject Make(string name, SceneObject? parent, Scene scene)
        {
            var made = new SceneObject(name);
            if (parent is null)
            {
                scene.Add(made);
            }
            else
            {
                made.Transform.SetParent(parent.Transform);
            }

            return objects[name] = made;
        }

        var rootA = Make("A", null, first);
        Make("A1", rootA, first);
        Make("A2a", Make("A2", rootA, first), first);
        Make("B", null, first);
        Make("C", null, second);

        Assert.Equal(after, HierarchyOrder.IsAfter(objects[a], objects[b], host.Scenes.AllScenes));
    }
}
