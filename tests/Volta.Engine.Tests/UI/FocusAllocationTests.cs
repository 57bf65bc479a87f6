/*
 * Requires that showing a hidden panel of twelve buttons with a focus scope costs no heap bytes
 * over its first three frames. Three like scenes are built and stepped twice beforehand, so only
 * the work of showing is measured.
 */
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Testing;

namespace Volta.Engine.Tests.UI;

public class FocusAllocationTests
{
    [Fact]
    public void The_frames_in_which_a_screen_of_buttons_first_shows_allocate_nothing()
    {
        var scenes = new UiScene[3];
        var panels = new GameObject[scenes.Length];
        for (int i = 0; i < scenes.Length; i++)
        {
            var scene = scenes[i] = new UiScene();
            var panel = panels[i] = scene.Box("Results", 0, 0, 540, 960);
            panel.AddComponent<FocusScope>();
            // A results-like screen: a row of twelve buttons, hidden until the run ends.
            for (int b = 0; b < 12; b++) scene.ButtonBox("Button" + b, 20 + 40 * b, 800, 36, 60, panel);
            panel.SetActive(false);
            scene.Frame();
            scene.Frame();
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() =>
        {
            // next picks a fresh scene per call, since a panel can be shown for the first time
            // only once; a fourth call would index past the arrays.
            var scene = scenes[next];
            panels[next++].SetActive(true);
            for (int frame = 0; frame < 3; frame++) scene.Frame();
        }, runs: scenes.Length);

        Assert.Equal(0, allocated);
        // Zero bytes would mean little if the scopes had never become active, so this confirms the
        // focus code did its work.
        foreach (var scene in scenes) Assert.NotNull(scene.Ui.Focus.ActiveScope);
    }
}
