using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Boss;

/// <summary>
/// A bare host with the run camera, the boss templates and a stand-in hero (tag "Player", a kinematic body, a trigger
/// box the size of the real hero's on the right wall, and a log of what touched it), stepped at 1/60 s. Templates are
/// copied where the tests say; nothing else runs.
/// </summary>
internal sealed class BossArenaFixture
{
    public const double Frame = 1.0 / 60.0;

    public BossArenaFixture(bool withHero = true, Vector3? heroAt = null)
    {
        Prefs = new MemoryPreferences();
        Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Seed = 7, Mute = true, InputSource = Keys });
        Volta.Game.Scenes.GamePlay.RunCameraRig.Build(Host);
        Templates = new RunTemplates();
        BossTemplates.AddTo(Host, Templates);
        if (withHero) Hero = MakeHero(heroAt ?? new Vector3(10f, -15.39f, -4.18f));
    }

    public GameHost Host { get; }
    public KeyPresses Keys { get; } = new();
    public MemoryPreferences Prefs { get; }
    public RunTemplates Templates { get; }
    public GameObject? Hero { get; }
    public ContactLog? HeroContacts => Hero?.GetComponent<ContactLog>();

    /// <summary>Where the real hero's contact box sits on the right wall.</summary>
    public static readonly Vector3 HeroBoxCentre = new(7.7f, -15.39f, -4.18f);
    public static readonly Vector3 HeroBoxSize = new(3f, 1.4f, 1.2f);

    public GameObject Gunship => Templates.Bosses[0];
    public GameObject Carrier => Templates.Bosses[1];

    public GameObject Spawn(GameObject template) => Host.Instantiate(template);

    public GameObject Spawn(GameObject template, Vector3 at) => Host.Instantiate(template, at, template.Transform.LocalRotation);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>A pass-through object tagged "Bullet" at <paramref name="at"/>, as the spiral rocket is.</summary>
    public GameObject Bullet(Vector3 at, string tag = "Bullet")
    {
        var bullet = Host.CreateObject("TestBullet");
        bullet.Tag = tag;
        bullet.Transform.LocalPosition = at;
        var box = bullet.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f);
        return bullet;
    }

    public List<GameObject> Named(string part) => Host.Objects.Where(o => o.Exists() && o.Name.Contains(part, StringComparison.Ordinal)).ToList();

    private GameObject MakeHero(Vector3 at)
    {
        var hero = Host.CreateObject("Player");
        hero.Tag = Tags.Player;
        hero.Transform.LocalPosition = at;
        var box = hero.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = HeroBoxCentre - at;
        box.Size = HeroBoxSize;
        hero.AddComponent<ContactLog>();
        var body = hero.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return hero;
    }
}

/// <summary>Writes down every object that starts touching its object.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<(string Name, string Tag)> Touched = new();

    protected internal override void OnTriggerEnter(Collider other) => Touched.Add((other.GameObject.Name, other.GameObject.Tag));
}

/// <summary>Key presses for the next frame only.</summary>
internal sealed class KeyPresses : IInputSource
{
    private readonly List<Key> _next = new();

    public void Press(Key key) => _next.Add(key);

    public void Poll(InputState input)
    {
        foreach (var key in _next)
        {
            input.FeedKey(key, true);
            input.FeedKey(key, false);
        }
        _next.Clear();
    }
}
