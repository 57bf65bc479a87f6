/*
 * Assembles the bodies, wings and eyes of the form kinds out of scaled primitives and flat prisms,
 * with the colours stored per part. Each public method fills its own MeshBuilder or MeshWriter and
 * ends in ToMesh, so a call repeats all the work; only the read-only colours are shared. The bee
 * and fly wings come from Wing, while the bird and bat wings pass their outlines through Ordered
 * before Prism. Eyes are mostly made by AddEyes, directly or by way of AddHead. Parts of one form
 * are placed by hand in the same frame, so moving one usually means moving those that touch it.
 */
using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.Forms;

/// <summary>
/// The glowing bodies the hero turns into, one per form kind, larger than the wall enemies. Each faces the run camera
/// (−z), head up; wings are separate meshes with their hinge at the origin, the left one reaching toward −x.
/// </summary>
public static class FormMeshes
{
    public static readonly Color BeeYellow = Color.FromHex("#ffd23a");
    public static readonly Color BirdRed = Color.FromHex("#ff4a4a");
    public static readonly Color BatPurple = Color.FromHex("#9a5cff");
    public static readonly Color FlyGreen = Color.FromHex("#4cff86");
    public static readonly Color ShadeGlow = Palette.NeonMagenta;
    public static readonly Color EggCream = Color.FromHex("#fff2c8");

    private static readonly Color Ink = Color.FromHex("#1d1726");
    /// <summary>
    /// Slightly tinted, unlike Color.White; inside this class the bare name White means this one.
    /// </summary>
    private static readonly Color White = Color.FromHex("#f6f4ff");

    public static Mesh Bee()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(1f, 24, 16), new Vector3(0f, -0.3f, 0f), Quaternion.Identity, new Vector3(2f, 1.75f, 1.8f), BeeYellow);
        // Each band has to be wider than the body at its own height to show. Here, 0.45 above the
        // body's middle, the body is about 1.93 wide from its axis and the band 1.97; the lower
        // band has 1.95 against about 1.92.
        b.Add(Primitives.Cylinder(1f, 1f, 24), new Vector3(0f, 0.15f, 0f), Quaternion.Identity, new Vector3(1.97f, 0.34f, 1.78f), Ink);
        b.Add(Primitives.Cylinder(1f, 1f, 24), new Vector3(0f, -0.8f, 0f), Quaternion.Identity, new Vector3(1.95f, 0.34f, 1.76f), Ink);
        b.Add(Primitives.Cone(0.38f, 0.95f, 12), new Vector3(0f, -2.35f, 0f), EulerMath.ToQuaternion(180f, 0f, 0f), Vector3.One, Ink);
        AddHead(b, new Vector3(0f, 1.75f, -0.2f), 1.1f, Ink, Ink, antennae: true);
        return b.ToMesh("BeeForm");
    }

    /// <summary>
    /// The size holds half-extents, since Wing scales a unit sphere by it.
    /// </summary>
    public static Mesh BeeWing(bool left) => Wing(left, new Vector3(1.7f, 1.0f, 0.08f), 18f, new Color(0.85f, 0.95f, 1f));

    public static Mesh Bird()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(1f, 24, 16), Vector3.Zero, Quaternion.Identity, new Vector3(1.35f, 1.7f, 1.3f), BirdRed);
        // The white belly is narrower than the body but comes forward to z = −1.35, just past the
        // red surface at about −1.29, so it shows only as a patch on the front.
        b.Add(Primitives.Sphere(1f, 20, 12), new Vector3(0f, -0.25f, -0.75f), Quaternion.Identity, new Vector3(0.95f, 1.2f, 0.6f), White);
        b.Add(Primitives.Sphere(0.95f, 20, 14), new Vector3(0f, 1.85f, -0.2f), BirdRed);
        // A beak pointing down and out, the arrow's head.
        b.Add(Primitives.Cone(0.42f, 1.2f, 12), new Vector3(0f, 1.45f, -1.2f), EulerMath.ToQuaternion(-140f, 0f, 0f), Vector3.One, Color.FromHex("#ffc23a"));
        AddEyes(b, new Vector3(0f, 2.05f, -0.75f), 0.42f, 0.28f, White);
        // Three crest feathers at x = −0.25, 0 and 0.25, each leaning 18 degrees away from the
        // middle one.
        for (int i = -1; i <= 1; i++)
            b.Add(Primitives.Cone(0.2f, 0.9f, 8), new Vector3(0.25f * i, 2.8f, 0.1f), EulerMath.ToQuaternion(-15f, 0f, -18f * i), Vector3.One, White);
        // A forked tail.
        foreach (float side in new[] { -1f, 1f })
            b.Add(Primitives.Cone(0.35f, 1.6f, 8), new Vector3(0.4f * side, -2.1f, 0.2f), EulerMath.ToQuaternion(180f, 0f, 20f * side), Vector3.One, White);
        return b.ToMesh("BirdForm");
    }

    /// <summary>A swept red wing with a white edge: the arrow's barbs.</summary>
    public static Mesh BirdWing(bool left)
    {
        // Mirrors the outline across x = 0. Mirroring alone would reverse the direction in which
        // the points run, which is why both outlines go through Ordered below.
        float s = left ? -1f : 1f;
        var w = new MeshWriter();
        Vector2[] red = { new(0f, 0.5f), new(3.6f * s, -0.4f), new(4.2f * s, -1.6f), new(0f, -0.9f) };
        // The inner edge lies slightly inside the red outline so no gap opens between them. The
        // tip is also thinner (0.16 against 0.18), which keeps the overlapping faces off the same
        // plane.
        Vector2[] tip = { new(3.5f * s, -0.55f), new(4.9f * s, -1.2f), new(5.2f * s, -2.2f), new(4.1f * s, -1.75f) };
        w.Prism(Ordered(red), -0.18f, 0.18f, BirdRed);
        w.Prism(Ordered(tip), -0.16f, 0.16f, White);
        return w.ToMesh(left ? "BirdWingL" : "BirdWingR");
    }

    public static Mesh BatLord()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(1f, 24, 16), Vector3.Zero, Quaternion.Identity, new Vector3(1.45f, 1.75f, 1.3f), BatPurple);
        b.Add(Primitives.Sphere(1.05f, 20, 14), new Vector3(0f, 1.95f, -0.1f), Color.FromHex("#7a3fd6"));
        foreach (float side in new[] { -1f, 1f })
            b.Add(Primitives.Cone(0.38f, 1.2f, 10), new Vector3(0.7f * side, 3.0f, 0f), EulerMath.ToQuaternion(0f, 0f, -22f * side), Vector3.One, Color.FromHex("#7a3fd6"));
        // The last argument colours the eyeballs, so these are in the danger colour instead of
        // white; the pupils stay Ink.
        AddEyes(b, new Vector3(0f, 2.05f, -0.85f), 0.46f, 0.24f, Palette.Danger);
        // Fangs.
        foreach (float side in new[] { -1f, 1f })
            b.Add(Primitives.Cone(0.1f, 0.4f, 6), new Vector3(0.22f * side, 1.4f, -0.95f), EulerMath.ToQuaternion(180f, 0f, 0f), Vector3.One, White);
        // The crown: a gold band with five points.
        var gold = Color.FromHex("#ffcc33");
        b.Add(Primitives.Cylinder(0.72f, 0.38f, 20), new Vector3(0f, 2.95f, 0f), gold);
        for (int i = 0; i < 5; i++)
        {
            // The quarter turn, with the minus on z, puts point 0 at (0, 3.4, −0.6), in the middle
            // of the side facing the camera and above the jewel. The others follow every 72
            // degrees, at radius 0.6 so that they stand within the 0.72 band.
            float a = MathF.Tau * i / 5f + MathF.PI / 2f;
            b.Add(Primitives.Cone(0.16f, 0.55f, 8), new Vector3(MathF.Cos(a) * 0.6f, 3.4f, -MathF.Sin(a) * 0.6f), gold);
        }
        b.Add(Primitives.Sphere(0.16f, 10, 8), new Vector3(0f, 2.95f, -0.75f), Palette.Danger);
        return b.ToMesh("BatLordForm");
    }

    /// <summary>A wide membrane wing with three scalloped fingers.</summary>
    public static Mesh BatWing(bool left)
    {
        float s = left ? -1f : 1f;
        var w = new MeshWriter();
        var skin = Color.FromHex("#4a2580");
        var bone = Color.FromHex("#2a1446");
        // Neighbouring panels repeat the two corners of their shared edge, and the bones below end
        // at the upper corners. Change a corner in all of these places, or the membrane splits or
        // a bone misses it.
        Vector2[][] panels =
        {
            new[] { new Vector2(0f, 0.8f), new Vector2(2.2f * s, 2.2f), new Vector2(2.4f * s, -0.6f), new Vector2(0f, -0.8f) },
            new[] { new Vector2(2.2f * s, 2.2f), new Vector2(4.4f * s, 2.0f), new Vector2(4.0f * s, -0.3f), new Vector2(2.4f * s, -0.6f) },
            new[] { new Vector2(4.4f * s, 2.0f), new Vector2(5.8f * s, 1.1f), new Vector2(5.2f * s, -0.9f), new Vector2(4.0f * s, -0.3f) },
        };
        foreach (var panel in panels) w.Prism(Ordered(panel), -0.1f, 0.1f, skin);
        foreach (var finger in new[] { new Vector2(2.2f * s, 2.2f), new Vector2(4.4f * s, 2.0f), new Vector2(5.8f * s, 1.1f) })
        {
            // Each bone is a strip from the hinge to the fingertip, 0.09 to either side of its
            // line. For (2.2, 2.2) the direction is (0.71, 0.71) and the side offset about
            // (−0.064, 0.064). A finger of zero length would have no direction and give NaN
            // points.
            var dir = Vector2.Normalize(finger);
            var side = new Vector2(-dir.Y, dir.X) * 0.09f;
            // Thicker than the skin (0.16 against 0.1), so the bones stand out on both faces.
            w.Prism(Ordered(new[] { side, finger + side, finger - side, -side }), -0.16f, 0.16f, bone);
        }
        return w.ToMesh(left ? "BatWingL" : "BatWingR");
    }

    public static Mesh Fly()
    {
        var b = new MeshBuilder();
        var sheen = Color.FromHex("#2fd9a0");
        b.Add(Primitives.Capsule(1.0f, 3.2f, 20, 8), new Vector3(0f, -0.6f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.9f), FlyGreen);
        b.Add(Primitives.Sphere(1f, 20, 12), new Vector3(0f, -0.9f, 0.1f), Quaternion.Identity, new Vector3(1.03f, 0.25f, 0.93f), sheen);
        b.Add(Primitives.Sphere(1f, 20, 12), new Vector3(0f, -1.6f, 0.1f), Quaternion.Identity, new Vector3(0.95f, 0.22f, 0.86f), sheen);
        b.Add(Primitives.Sphere(0.9f, 20, 14), new Vector3(0f, 1.45f, 0f), FlyGreen);
        // Big red compound eyes.
        foreach (float side in new[] { -1f, 1f })
            b.Add(Primitives.Sphere(0.62f, 16, 12), new Vector3(0.6f * side, 1.7f, -0.45f), Color.FromHex("#ff3b3b"));
        // Three pairs of legs, at y = −0.3, −0.85 and −1.4. The 55 degree turn sends the lower end
        // outward and leaves the upper end buried in the body, so no joint is needed.
        for (int i = 0; i < 3; i++)
            foreach (float side in new[] { -1f, 1f })
                b.Add(Primitives.Cylinder(0.07f, 1.4f, 6), new Vector3(0.95f * side, -0.3f - 0.55f * i, -0.2f), EulerMath.ToQuaternion(0f, 0f, 55f * side), Vector3.One, Ink);
        return b.ToMesh("FlyForm");
    }

    public static Mesh FlyWing(bool left) => Wing(left, new Vector3(1.9f, 0.75f, 0.06f), 30f, new Color(0.8f, 1f, 0.9f));

    /// <summary>
    /// A shadow slab seen from the side: it reaches along its own z (the way it faces) and y, and is thin across x,
    /// with glowing eyes on both flanks near its front.
    /// </summary>
    public static Mesh Shade()
    {
        // The wisps' length factor alternates between 1 and 1.25 through i % 2, which makes the
        // lower edge uneven.
        var b = new MeshBuilder();
        var dark = Color.FromHex("#1c1230");
        b.Add(Primitives.Box(new Vector3(0.9f, 5.2f, 3.6f)), new Vector3(0f, 0.2f, 0f), dark);
        b.Add(Primitives.Sphere(1f, 16, 10), new Vector3(0f, 2.8f, 0.2f), Quaternion.Identity, new Vector3(0.45f, 0.7f, 1.8f), dark);
        // Ragged wisps trailing below.
        for (int i = 0; i < 4; i++)
            b.Add(Primitives.Cone(0.45f, 1.6f, 8), new Vector3(0f, -3.0f, -1.3f + 0.85f * i), EulerMath.ToQuaternion(180f, 0f, 0f), new Vector3(0.9f, 1f + 0.25f * (i % 2), 1f), dark);
        return b.ToMesh("ShadeForm");
    }

    /// <summary>
    /// Kept apart from Shade so that the eyes can wear a material of their own. The positions are
    /// in Shade's frame, so both meshes need the same origin, scale and turn. Centred at x = ±0.45,
    /// on the slab's flanks, each eye sticks out by 0.21.
    /// </summary>
    public static Mesh ShadeEyes()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in new[] { 0.7f, 1.35f })
                b.Add(Primitives.Sphere(0.42f, 12, 8), new Vector3(0.45f * side, 1.75f, z - 1.1f), Quaternion.Identity, new Vector3(0.5f, 0.8f, 1.3f), White);
        return b.ToMesh("ShadeEyes");
    }

    /// <summary>A white speckled ovoid.</summary>
    public static Mesh Egg()
    {
        var b = new MeshBuilder();
        var shell = Color.FromHex("#f7f2e6");
        b.Add(Primitives.Sphere(1f, 28, 20), Vector3.Zero, Quaternion.Identity, new Vector3(2.0f, 2.7f, 2.0f), shell);
        var speck = Color.FromHex("#9c8468");
        const int specks = 34;
        // The golden angle, about 2.4 radians or 137.5 degrees. Turning by it from one speck to
        // the next spreads them evenly without lining them up in columns.
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < specks; i++)
        {
            // Equal steps in height give equal areas on a sphere. The half step keeps y between
            // about 0.97 and −0.97, so no speck sits on a pole and the root below never gets a
            // negative number.
            float y = 1f - 2f * (i + 0.5f) / specks;
            float r = MathF.Sqrt(1f - y * y);
            float a = golden * i;
            var onUnit = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            // Uses the same radii as the shell and must change with them. The 0.98 sinks the
            // centres just under the surface, so only the outer part of a speck shows.
            var at = onUnit * new Vector3(2.0f, 2.7f, 2.0f) * 0.98f;
            // Cycles through 0.14, 0.23 and 0.32, because (i * 7) % 3 equals i % 3.
            float size = 0.14f + 0.09f * ((i * 7) % 3);
            b.Add(Primitives.Sphere(size, 8, 6), at, Quaternion.Identity, new Vector3(1f, 1f, 0.5f), speck);
        }
        return b.ToMesh("EggForm");
    }

    /// <summary>An oval wing hinged at the origin, tilted back by <paramref name="sweep"/> degrees.</summary>
    private static Mesh Wing(bool left, Vector3 size, float sweep, Color color)
    {
        float s = left ? -1f : 1f;
        var b = new MeshBuilder();
        // The centre sits 0.95 of the half-length out, which brings the bee wing's inner end
        // almost onto the hinge at x = 0. FormLooks turns wings about their own origin, so moving
        // this end would make them swing loose. The sweep is a turn about z that lifts the outer
        // end, mirrored by the sign of s.
        b.Add(Primitives.Sphere(1f, 18, 10), new Vector3(size.X * 0.95f * s, size.Y * 0.35f, 0f),
            EulerMath.ToQuaternion(0f, 0f, sweep * s), size, color);
        return b.ToMesh(left ? "WingL" : "WingR");
    }

    private static void AddHead(MeshBuilder b, Vector3 centre, float radius, Color skin, Color antenna, bool antennae)
    {
        b.Add(Primitives.Sphere(radius, 20, 14), centre, skin);
        AddEyes(b, centre + new Vector3(0f, 0.2f, -radius * 0.7f), radius * 0.4f, radius * 0.42f, White);
        if (!antennae) return;
        foreach (float side in new[] { -1f, 1f })
        {
            // Only the root's height follows the radius; the other offsets are fixed lengths. The
            // stalk is 1.1 long and leans 25 degrees outward, which puts its top near (0.48, 0.95)
            // from the root, inside the ball at (0.5, 0.98). Change length, lean and ball
            // together.
            var root = centre + new Vector3(0.35f * side, radius * 0.85f, 0f);
            b.Add(Primitives.Cylinder(0.07f, 1.1f, 6), root + new Vector3(0.25f * side, 0.45f, 0f), EulerMath.ToQuaternion(0f, 0f, -25f * side), Vector3.One, antenna);
            b.Add(Primitives.Sphere(0.18f, 10, 8), root + new Vector3(0.5f * side, 0.98f, 0f), antenna);
        }
    }

    /// <summary>Two eyes either side of <paramref name="centre"/>, each with a dark pupil and a light catch.</summary>
    private static void AddEyes(MeshBuilder b, Vector3 centre, float apart, float radius, Color white)
    {
        // The apart value runs from the centre to one eye, so the eyes are twice that distance
        // from each other. Pupil and catch are pushed toward −z until they break the surface: the
        // pupil reaches 1.15 radii forward, the eyeball 1. The catch is not mirrored, so both eyes
        // seem lit from the same side.
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = centre + new Vector3(apart * side, 0f, 0f);
            b.Add(Primitives.Sphere(radius, 14, 10), eye, white);
            b.Add(Primitives.Sphere(radius * 0.55f, 12, 8), eye + new Vector3(0f, -radius * 0.1f, -radius * 0.6f), Ink);
            b.Add(Primitives.Sphere(radius * 0.18f, 8, 6), eye + new Vector3(radius * 0.2f, radius * 0.25f, -radius * 0.95f), Color.White);
        }
    }

    /// <summary>The outline with its points in turn around their middle, as the prism wants.</summary>
    private static Vector2[] Ordered(Vector2[] points)
    {
        var middle = Vector2.Zero;
        foreach (var p in points) middle += p;
        middle /= points.Length;
        // Ascending angles run counterclockwise seen with x right and y up, so left and right
        // wings get the same winding. The right red outline becomes (0, −0.9), (4.2, −1.6), (3.6,
        // −0.4), (0, 0.5). This suits convex outlines; a concave one could come back as a
        // different shape. The input array is left as it was.
        return points.OrderBy(p => MathF.Atan2(p.Y - middle.Y, p.X - middle.X)).ToArray();
    }
}
