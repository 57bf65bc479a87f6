using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Enemies;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// The wall enemies. The hero tells them apart only by name parts and tags, so these names are fixed: chasers (bee,
/// fly) carry the tag "BeeEnemy", the rest "enemy"; trees are hazards by their name.
/// <para>
/// Each kind has two templates, element 0 for the left wall. Where a controller does not move its enemy down the
/// shaft (shadow, egg, tree, thrower, walker), the template also rides the world scroll and goes once out of view.
/// The bat lord dives like a bird, slower and broader; the egg falls with the world, rocking.
/// </para>
/// </summary>
public static class EnemyTemplates
{
    public const string BeeLeft = "BeeEnemyLeft", BeeRight = "BeeEnemyRight";
    public const string BatLordLeft = "BatLordEnemyLeft", BatLordRight = "BatLordEnemyRight";
    public const string BirdLeft = "BirdEnemyLeft", BirdRight = "BirdEnemyRight";
    public const string ShadeLeft = "ShadeEnemyLeft", ShadeRight = "ShadeEnemyRight";
    public const string FlyLeft = "FlyEnemyLeft", FlyRight = "FlyEnemyRight";
    public const string EggLeft = "EggLeft", EggRight = "EggRight";
    public const string TreeLeft = "treeLeft", TreeRight = "treeRight";
    /// <summary>The empty pattern entry brings a star thrower onto a wall.</summary>
    public const string FlagEmpty = "ClimbingThrower";
    public const string Star = "ninjaShuriken";
    public const string Walker = "squarilWalker";

    /// <summary>Height new scenery starts at, just above the picture.</summary>
    public const float TopY = 23f;
    /// <summary>The bird perches at this height; the bat lord a little higher.</summary>
    public const float BirdPerchY = 8f, BatLordPerchY = 11f;
    /// <summary>Bees appear 7 to 17 above this, flies 16 to 22 above theirs.</summary>
    public const float BeeBaseY = 0f, FlyBaseY = -6f;
    /// <summary>Dive step of the bat lord, units per frame (a bird's is 0.5).</summary>
    public const float BatLordStep = 0.3f;
    /// <summary>Sideways speed of the walker, units per second (it starts running left), and its flip-book rate.</summary>
    public const float WalkerSpeed = -5f, WalkerFramesPerSecond = 10f;

    private static readonly Quaternion BirdHeading = Volta.Engine.Mathx.EulerMath.ToQuaternion(BirdEnemyController.FixedHeading);

    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.Bee.Add(Bee(host, BeeLeft, isLeft: true));
        set.Bee.Add(Bee(host, BeeRight, isLeft: false));
        set.BatLord.Add(BatLord(host, BatLordLeft, isLeft: true));
        set.BatLord.Add(BatLord(host, BatLordRight, isLeft: false));
        set.Bird.Add(Bird(host, BirdLeft, isLeft: true));
        set.Bird.Add(Bird(host, BirdRight, isLeft: false));
        set.Shadow.Add(Shade(host, ShadeLeft, isLeft: true));
        set.Shadow.Add(Shade(host, ShadeRight, isLeft: false));
        set.Fly.Add(Fly(host, FlyLeft, isLeft: true));
        set.Fly.Add(Fly(host, FlyRight, isLeft: false));
        set.Egg.Add(Egg(host, EggLeft, isLeft: true));
        set.Egg.Add(Egg(host, EggRight, isLeft: false));
        set.Tree.Add(Tree(host, TreeLeft, isLeft: true));
        set.Tree.Add(Tree(host, TreeRight, isLeft: false));
        set.FlagEmpty = Thrower(host, MakeStar(host));
        set.TestObjects.Add(WalkerTemplate(host));
    }

    private static GameObject Bee(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.BeeEnemy, new Vector3(0f, BeeBaseY, -5f));
        t.AddComponent<BeeEnemyController>().IsLeft = isLeft;
        // Solid at first: the controller turns it into a trigger after a second.
        Box(t, BeeLook.BodySize * 0.9f, Vector3.Zero, trigger: false);
        BeeLook.Dress(host, t, facingRight: isLeft);
        return t;
    }

    private static GameObject Fly(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.BeeEnemy, new Vector3(0f, FlyBaseY, -5f));
        t.AddComponent<FlyEnemyController>().IsLeft = isLeft;
        Box(t, new Vector3(1.9f, 1.4f, 1.2f), Vector3.Zero, trigger: false);
        FlyLook.Dress(host, t, facingRight: isLeft);
        return t;
    }

    private static GameObject Bird(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.Enemy, new Vector3(isLeft ? -13f : 13f, BirdPerchY, -5f));
        var bird = t.AddComponent<BirdEnemyController>();
        bird.IsLeft = isLeft;
        bird.IsEnemyFly = false;
        t.Transform.LocalRotation = BirdHeading;
        // The look pokes out past the wall's edge while perched, so the bird is seen before it dives.
        var shift = new Vector3(isLeft ? 2.5f : -2.5f, 0f, 0f);
        var dive = new Vector2(isLeft ? 27f : -27f, -36f - BirdPerchY);
        var look = BirdLook.Dress(host, t, BirdHeading, dive, shift);
        Box(t, new Vector3(2.6f, 3.2f, 1.6f), look.Transform.LocalPosition, trigger: false);
        return t;
    }

    private static GameObject BatLord(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.Enemy, new Vector3(isLeft ? -13f : 13f, BatLordPerchY, -5f));
        var bat = t.AddComponent<BirdEnemyController>();
        bat.IsLeft = isLeft;
        bat.IsEnemyFly = false;
        bat.SpeedEnemy = BatLordStep;
        t.Transform.LocalRotation = BirdHeading;
        var look = BatLordLook.Dress(host, t, BirdHeading, new Vector3(isLeft ? 2.2f : -2.2f, 0f, 0f));
        Box(t, new Vector3(4.8f, 2.8f, 1.6f), look.Transform.LocalPosition + new Vector3(0f, 0.2f, 0f), trigger: false);
        return t;
    }

    private static GameObject Shade(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.Enemy, new Vector3(isLeft ? -12.5f : 12.5f, TopY, -5f));
        t.AddComponent<ShadeEnemyController>().IsLeft = isLeft;
        t.AddComponent<ScrollingScenery>();
        Box(t, new Vector3(2.8f, 3.8f, 1.2f), new Vector3(0f, -0.2f, 0f), trigger: true);
        ShadeLook.Dress(host, t, glidingRight: isLeft);
        return t;
    }

    private static GameObject Egg(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.Enemy, new Vector3(isLeft ? -8.6f : 8.6f, TopY, -5f));
        t.AddComponent<ScrollingScenery>();
        Box(t, new Vector3(1.9f, 2.7f, 1.6f), new Vector3(0f, 0.2f, 0f), trigger: true);
        EggLook.Dress(host, t);
        return t;
    }

    private static GameObject Tree(GameHost host, string name, bool isLeft)
    {
        var t = Root(host, name, Tags.Enemy, new Vector3(isLeft ? -10.6f : 10.6f, TopY, -5f));
        t.AddComponent<ScrollingScenery>();
        float side = isLeft ? 1f : -1f;
        Box(t, new Vector3(TreeLook.Reach - 0.6f, 2.1f, 2f), new Vector3(side * (TreeLook.Reach - 0.6f) * 0.5f, 0f, 0f), trigger: true);
        TreeLook.Dress(t, growsRight: isLeft);
        return t;
    }

    private static GameObject MakeStar(GameHost host)
    {
        var t = Root(host, Star, Tags.Enemy, Vector3.Zero);
        t.AddComponent<ThrownStar>();
        Box(t, new Vector3(1.6f, 1.6f, 0.8f), Vector3.Zero, trigger: true);
        StarLook.Dress(t);
        host.PoolCopies(t, ready: 2);
        return t;
    }

    private static GameObject Thrower(GameHost host, GameObject star)
    {
        var t = Root(host, FlagEmpty, Tags.Enemy, new Vector3(-8.4f, TopY, -5f));
        t.AddComponent<StarThrowerEnemy>().Shuriken = star;
        t.AddComponent<ScrollingScenery>();
        Box(t, new Vector3(1.8f, 3f, 1.4f), Vector3.Zero, trigger: true);
        ThrowerLook.Dress(host, t);
        return t;
    }

    private static GameObject WalkerTemplate(GameHost host)
    {
        var t = Root(host, Walker, Tags.Enemy, new Vector3(0f, TopY, -5f));
        t.Transform.LocalScale = WalkerEnemy.FacingScale;
        var frames = WalkerLook.Dress(t);
        var walker = t.AddComponent<WalkerEnemy>();
        walker.RunTextures.AddRange(frames);
        walker.RunAnimationTextureSpeed = WalkerFramesPerSecond;
        walker.MovementSpeed = WalkerSpeed;
        t.AddComponent<ScrollingScenery>();
        // In the card's own units: the walker's scale squeezes it to about 2.4 by 2.4.
        Box(t, new Vector3(WalkerLook.CardSize.X * 0.8f, WalkerLook.CardSize.Y * 0.8f, 0.3f), Vector3.Zero, trigger: true);
        return t;
    }

    private static GameObject Root(GameHost host, string name, string tag, Vector3 position)
    {
        var t = host.CreateTemplate(name);
        t.Tag = tag;
        t.Layer = RunLayers.Enemy;
        t.Transform.LocalPosition = position;
        return t;
    }

    private static void Box(GameObject t, Vector3 size, Vector3 center, bool trigger)
    {
        var box = t.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
    }
}
