using System.Numerics;
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// What every hero on the walls is made of, the player's and the PVP rival alike: its object with the clip player
/// (first, so each frame's pose is in place before the hero reads it), the contact box, a still body, the spin joint
/// the clips turn, a size joint and the model holder the poses move.
/// </summary>
public sealed record HeroBody(GameObject Root, Transform Spin, GameObject Holder, HeroModel Model)
{
    public static HeroBody Build(GameHost host, string name, string tag, Vector3 start, float z, int heroIndex)
    {
        var root = host.CreateObject(name);
        root.Tag = tag;
        root.Layer = RunLayers.Hero;
        root.Transform.LocalPosition = start;
        root.Transform.LocalRotation = HeroPlacement.StartRotation;

        var clips = root.AddComponent<ClipPlayer>();
        // A leap or a fall starts from wherever the hero is (mid-leap, carried by a form or a rush) and joins its path.
        clips.BlendInSeconds = HeroClips.BlendInSeconds;
        foreach (var clip in HeroClips.Build(z)) clips.AddClip(clip);

        var box = root.AddComponent<BoxCollider>();
        box.Center = HeroClips.SpinRest;
        box.Size = HeroBuilder.BoxSize;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;

        var spin = host.CreateObject(HeroClips.SpinPath, root.Transform);
        spin.Transform.LocalPosition = HeroClips.SpinRest;
        // The poses set the holder's own scale every frame, so the size sits on a joint of its own above it.
        var size = host.CreateObject(HeroBuilder.ModelSizeName, spin.Transform);
        size.Transform.LocalScale = new Vector3(HeroBuilder.ModelScale);
        var holder = host.CreateObject(HeroBuilder.ModelHolderName, size.Transform);
        var model = HeroLooks.Build(host, holder.Transform, heroIndex, detail: HeroDetail.Run);
        return new HeroBody(root, spin.Transform, holder, model);
    }
}
