/*
 * Checks places, angles and sibling order of transforms in a hierarchy. World positions are
 * derived from the local values of a transform and those above it, and the tests look at what
 * happens when parents move or change between two readings. Changes of order are checked against a
 * plain list that goes through the same steps. Results of rotations are compared with a tolerance
 * through AssertClose.
 */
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
        // The child's (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees about z to (0,
        // 2, 0) and moved by 10 along x.
        AssertClose(new(10, 2, 0), child.Position);

        // By default the world place is kept, so the former world values turn up as local ones.
        child.SetParent(null);
        AssertClose(new(10, 2, 0), child.LocalPosition);
        AssertClose(new(0, 0, 90), child.LocalAngles);
        AssertClose(new(2), child.LocalScale);

        // Now the parent hangs below its former child, so the next call would close a circle and
        // must be refused.
        parent.SetParent(child, keepWorldPlace: false);
        Assert.Throws<ArgumentException>(() => child.SetParent(parent));
    }

    [Fact]
    public void Moves_reach_listeners_and_readers_below_however_late_they_come()
    {
        using var engine = TestEngine.Start();
        var top = new SceneObject("Top").Transform;
        var middle = new SceneObject("Middle", top).Transform;
        var bottom = new SceneObject("Bottom", middle).Transform;
        var moves = 0;
        void Count() => moves++;

        top.LocalPosition = new(1, 0, 0);
        // Reading a position matters here: Moved is raised only for the first change after a
        // reading, not for each change.
        Assert.Equal(new(1, 0, 0), bottom.Position);
        top.LocalPosition = new(2, 0, 0);
        bottom.Moved += Count;
        top.LocalPosition = new(3, 0, 0);
        // Nobody has read the bottom since the top went to 2, so it was already out of date when
        // the listener came, and the move to 3 is no news.
        Assert.Equal(0, moves);
        Assert.Equal(new(3, 0, 0), bottom.Position);
        top.LocalPosition = new(4, 0, 0);
        top.LocalPosition = new(5, 0, 0);
        // The reading above made the move to 4 count, while the move to 5 followed without a
        // reading in between.
        Assert.Equal(1, moves);
        Assert.Equal(new(5, 0, 0), bottom.Position);

        var other = new SceneObject("Other").Transform;
        other.LocalPosition = new(10, 0, 0);
        middle.SetParent(other, keepWorldPlace: false);
        Assert.Equal(2, moves);
        Assert.Equal(new(10, 0, 0), bottom.Position);
        other.LocalPosition = new(20, 0, 0);
        Assert.Equal(3, moves);

        bottom.Moved -= Count;
        other.LocalPosition = new(30, 0, 0);
        Assert.Equal(3, moves);
        Assert.Equal(new(30, 0, 0), bottom.Position);
        // The top moves while the middle hangs elsewhere, so only the change of parent can tell
        // the bottom that its place is out of date.
        top.LocalPosition = new(6, 0, 0);
        middle.SetParent(top, keepWorldPlace: false);
        Assert.Equal(new(6, 0, 0), bottom.Position);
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
            // The new child is already in both lists, so the count is a valid upper bound, which
            // Next excludes.
            var chosen = parent.Children[random.Next(expected.Count)];
            Assert.Equal(expected.IndexOf(chosen), chosen.SiblingIndex);
            expected.Remove(chosen);
            if (random.Next(3) == 0)
            {
                chosen.SceneObject.DestroyNow();
            }
            else
            {
                // Reaches one step beyond either end. With five others left it gives -1 to 6, and
                // the expected list clamps these to 0 and 5, as SiblingIndex has to do.
                var index = random.Next(-1, expected.Count + 2);
                chosen.SiblingIndex = index;
                expected.Insert(Math.Clamp(index, 0, expected.Count), chosen);
            }

            Assert.True(expected.SequenceEqual(parent.Children));
        }
    }

    /// <summary>
    /// Also used for angles and scales, where 0.05 then means degrees or factors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");
}
