/*
 * Checks ChildrenIterator, which keeps one child of a parent object active and raises
 * OnChangeObject when the selection moves. Build makes the parent, its children m0, m1 and so on,
 * and a list that records the name of each child the event reports.
 */
using Prickle.Engine.Core;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class ChildrenIteratorTests : GameSceneTest
{
    private (ChildrenIterator Iterator, List<GameObject> Children, List<string> Changes) Build(int count)
    {
        var parent = Create("missions");
        var children = Enumerable.Range(0, count).Select(i => Create($"m{i}", parent.Transform)).ToList();
        var iterator = Create<ChildrenIterator>("iterator", i => i.parentObject = parent);
        var changes = new List<string>();
        iterator.OnChangeObject += child => changes.Add(child.Name);
        return (iterator, children, changes);
    }

    /// <summary>
    /// With three children, 3 and 99 lie past the end and give 0, while −1 gives the last one, 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 2)]
    [InlineData(1, 1)]
    [InlineData(99, 0)]
    public void Writing_an_index_wraps_it_into_range_and_leaves_exactly_that_child_active(int written, int selected)
    {
        var (iterator, children, changes) = Build(3);
        iterator.currentObjectId = written;

        Assert.Equal(selected, iterator.currentObjectId);
        Assert.Equal([$"m{selected}"], changes);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == selected), children.Select(c => c.ActiveSelf));
        Assert.Same(children[selected], iterator.CurrentObject);
    }

    [Fact]
    public void Next_and_prev_wrap_around_and_writing_the_current_index_raises_nothing()
    {
        var (iterator, _, changes) = Build(3);
        // The first Set(0) does raise the event, so a new iterator does not yet count as standing
        // on child 0; the repeated one at the end adds nothing.
        iterator.Set(0);
        iterator.Prev();
        Assert.Equal(2, iterator.currentObjectId);
        iterator.Next();
        Assert.Equal(0, iterator.currentObjectId);
        iterator.Set(0);
        Assert.Equal(["m0", "m2", "m0"], changes);
    }

    [Fact]
    public void With_no_children_indices_store_zero_or_minus_one_and_nothing_is_activated()
    {
        var (iterator, _, changes) = Build(0);
        iterator.currentObjectId = 0;
        Assert.Equal(0, iterator.currentObjectId);
        iterator.currentObjectId = 5;
        Assert.Equal(0, iterator.currentObjectId);
        // A negative index goes to the count minus one, which is −1 when there are no children.
        iterator.currentObjectId = -3;
        Assert.Equal(-1, iterator.currentObjectId);
        Assert.Empty(changes);
        Assert.Throws<ArgumentOutOfRangeException>(() => iterator.CurrentObject);
    }
}
