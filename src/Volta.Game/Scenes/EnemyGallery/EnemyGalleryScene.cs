/*
 * Lays out one copy of each chosen enemy template in rows in the run's shaft, with a text label
 * below each. Build sets up the camera rig, the shaft and the templates, then calls Show for each
 * place in the layout. Show copies the template, disables the behaviours that IsMover names, and
 * returns the copy. The walker gets a FlipBookPreview as well, because its pictures would
 * otherwise stop along with its pacing.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Scenes.EnemyGallery;

/// <summary>
/// Every enemy template standing still in the shaft, in front of the run camera, each with its name: for looking at
/// the enemies side by side. Their movers are switched off; wings, stars and flip-books still play.
/// </summary>
public sealed class EnemyGalleryScene : ISceneBuilder
{
    public const string SceneName = "EnemyGallery";
    public string Name => SceneName;

    public void Build(GameHost host)
    {
        RunCameraRig.Build(host);
        ShaftBuilder.Build(host);
        var set = RunTemplates.Build(host);
        // The star has no entry of its own used here; it is taken from the thrower's component. If
        // any link is missing it is null, and Show skips it.
        var star = set.FlagEmpty?.GetComponent<StarThrowerEnemy>()?.Shuriken;

        Show(host, set.Bee[0], new Vector3(-5.5f, 10.5f, -5f), "bee");
        Show(host, set.Fly[0], new Vector3(0.5f, 10.5f, -5f), "fly");
        Show(host, star, new Vector3(6f, 10.5f, -5f), "star");
        Show(host, set.Bird[0], new Vector3(-6.5f, 1.5f, -5f), "bird");
        Show(host, set.BatLord[0], new Vector3(0f, 1.5f, -5f), "bat lord");
        Show(host, set.Egg[1], new Vector3(6.5f, 1.5f, -5f), "egg");
        Show(host, set.Shadow[0], new Vector3(-5f, -7.5f, -5f), "shadow");
        Show(host, set.FlagEmpty, new Vector3(1f, -7.5f, -5f), "thrower");
        var walker = Show(host, set.TestObjects[0], new Vector3(6.5f, -7.5f, -5f), "walker");
        // Show has disabled WalkerEnemy, but its picture list and speed can still be read for the
        // preview.
        if (walker?.GetComponent<WalkerEnemy>() is { } pacing)
        {
            var flip = walker.AddComponent<FlipBookPreview>();
            flip.Frames = pacing.RunTextures;
            flip.FramesPerSecond = pacing.RunAnimationTextureSpeed;
        }
        Show(host, set.Tree[0], new Vector3(-10.6f, -16.5f, -5f), "tree");
        Show(host, set.Tree[1], new Vector3(10.6f, -16.5f, -5f), "tree");
    }

    private static GameObject? Show(GameHost host, GameObject? template, Vector3 at, string label)
    {
        if (template is null) return null;
        var copy = host.Instantiate(template, at, template.Transform.LocalRotation);
        // Disables single components, not the object, so behaviours outside the IsMover list keep
        // running.
        foreach (var c in copy.Components)
            if (c is Behaviour b && IsMover(b)) b.Enabled = false;
        var text = host.CreateObject("Label_" + label);
        // The label keeps the enemy's x but is held within 8 of the middle: a tree at 10.6 gets
        // its label at 8.
        text.Transform.LocalPosition = new Vector3(Math.Clamp(at.X, -8f, 8f), at.Y - 3.2f, -6f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Text = label.ToUpperInvariant();
        mesh.CharacterSize = 0.8f;
        mesh.Color = new Color(1f, 1f, 1f, 0.9f);
        return copy;
    }

    /// <summary>
    /// A new enemy whose movement is in another behaviour must be added here, or its copy will move
    /// about the gallery.
    /// </summary>
    private static bool IsMover(Behaviour b) => b is BeeEnemyController or FlyEnemyController or BirdEnemyController
        or ShadeEnemyController or StarThrowerEnemy or ThrownStar or WalkerEnemy or ScrollingScenery;

    /// <summary>Plays the walker's pictures while its pacing is switched off.</summary>
    private sealed class FlipBookPreview : Behaviour
    {
        public List<Texture2D> Frames = new();
        public float FramesPerSecond = 10f;
        private Material? _material;

        protected override void Start() => _material = GetComponent<MeshRenderer>()?.Material;

        protected override void Update()
        {
            // An empty list must stop here, since the remainder by a zero count below would throw.
            if (_material is null || Frames.Count == 0) return;
            // Clock time picks the picture and the remainder loops it: at 0.75 seconds and 10
            // pictures a second the index is 7, which in a list of 4 becomes 3.
            _material.MainTexture = Frames[(int)(Clock.Time * FramesPerSecond) % Frames.Count];
        }
    }
}
