/*
 * Takes one leaf through hiding, changes of parent and pool reuse, reading ActiveInHierarchy right
 * after the change, with no frame step needed to refresh it.
 */
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

/// <summary>The kept active-in-hierarchy answer follows every show, hide and change of parent at once.</summary>
public class ActiveInHierarchyTests
{
    [Fact]
    public void The_answer_follows_a_hidden_grandparent_a_move_and_a_reused_copy()
    {
        var host = new GameHost();
        var root = host.CreateObject("root");
        var middle = host.CreateObject("middle", root.Transform);
        var leaf = host.CreateObject("leaf", middle.Transform);
        var elsewhere = host.CreateObject("elsewhere");
        Assert.True(leaf.ActiveInHierarchy);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);

        // The root is still hidden here, so the answer turns true through the new parent alone.
        leaf.Transform.SetParent(elsewhere.Transform);
        Assert.True(leaf.ActiveInHierarchy);

        elsewhere.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);

        var template = host.CreateTemplate("t");
        template.SetActive(false);
        host.PoolCopies(template);
        var copy = host.Instantiate(template);
        Assert.False(copy.ActiveInHierarchy);
        copy.SetActive(true);
        Assert.True(copy.ActiveInHierarchy);
        host.Destroy(copy);
        // Destroy waits for the end of a frame, so this step is what puts the copy in the pool.
        host.Step(1.0 / 60.0);
        var again = host.Instantiate(template);
        Assert.Same(copy, again);
        // The former life ended shown, yet reuse brings back the template's hidden state.
        Assert.False(again.ActiveInHierarchy);
    }
}
