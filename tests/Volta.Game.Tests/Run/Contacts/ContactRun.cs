using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

/// <summary>
/// The real run scene with the hero on the right wall, and small trigger boxes dropped onto the hero so that contacts
/// come through the physics world as in play.
/// </summary>
internal sealed class ContactRun
{
    public ContactRun(Action<IPreferences>? prepare = null)
    {
        Run = new RunScene(prepare);
        Run.StepUntilEntranceEnds();
        Run.Step();
    }

    public RunScene Run { get; }
    public Volta.Game.Run.Hero Hero => Run.Hero;

    /// <summary>Starts a leap and steps into it, so the leap clip plays.</summary>
    public void StartLeap()
    {
        Run.Input.Tap();
        Run.Step(2);
        Assert.NotEqual("", Run.ClipPlaying);
    }

    /// <summary>An object with a trigger box, placed where the hero's box is now.</summary>
    public GameObject Place(string name, string tag = GameObject.Untagged) => PlaceAt(name, tag, HeroCentre());

    public GameObject PlaceAt(string name, string tag, Vector3 at)
    {
        var obj = Run.Host.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        obj.GetComponent<BoxCollider>()!.Size = new Vector3(2.5f);
        return obj;
    }

    /// <summary>Places the object on the hero and runs two frames, which always hold a physics step.</summary>
    public GameObject Touch(string name, string tag = GameObject.Untagged)
    {
        var obj = Place(name, tag);
        Run.Step(2);
        return obj;
    }

    public Vector3 HeroCentre() => Hero.GetComponent<BoxCollider>()!.Bounds.Center;

    public int CountNamed(string name)
    {
        int n = 0;
        foreach (var o in Run.Host.Objects)
            if (o.Name == name && o.Exists()) n++;
        return n;
    }

    public List<GameObject> Named(string name) => Run.Host.Objects.Where(o => o.Name == name && o.Exists()).ToList();

    public int Prefs(string key) => Run.Prefs.GetInt(key, 0);

    public static string Copy(string template) => Volta.Engine.GameHost.CopyName(template);
}
