namespace Vorlan.Tests;

public class TransformTests
{
    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_they_leave()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject().Transform;
        var child = new SceneObject("", parent).Transform;
        child.LocalPosition = new(1, 0, 0);
        Assert.Equal(new(1, 0, 0), child.Position);

        (parent.LocalPosition, parent.LocalAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        AssertClose(new(10, 2, 0), child.Position);

        child.SetParent(null);
        AssertClose(new(10, 2, 0), child.LocalPosition);
        AssertClose(new(0, 0, 90), child.LocalAngles);
        AssertClose(new(2), child.LocalScale);

        parent.SetParent(child, keepWorldPlace: false);
        Assert.Throws<ArgumentException>(() => child.SetParent(parent));
    }

    [Theory]
    [InlineData(30, 40, 50)]
    [InlineData(350, 200, 10)]
    [InlineData(90, 30, 0)]
    public void Angles_come_back_as_they_were_set(float x, float y, float z) =>
        AssertClose(new(x, y, z), Angles.Of(Angles.ToRotation(new(x, y, z))));

    [Fact]
    public void Sibling_order_matches_a_plain_list_through_random_changes()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject().Transform;
        var random = new Random(7);
        List<Transform> expected = [];
        for (var change = 0; change < 500; change++)
        {
            expected.Add(new SceneObject("", parent).Transform);
            var chosen = parent.Children[random.Next(expected.Count)];
            Assert.Equal(expected.IndexOf(chosen), chosen.SiblingIndex);
            expected.Remove(chosen);
            if (random.Next(3) == 0)
            {
                chosen.SceneObject.DestroyNow();
            }
            else
            {
                var index = random.Next(-1, expected.Count + 2);
                chosen.SiblingIndex = index;
                expected.Insert(Math.Clamp(index, 0, expected.Count), chosen);
            }

            Assert.True(expected.SequenceEqual(parent.Children));
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");
}
