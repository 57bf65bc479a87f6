/*
 * Keeps vertex and index buffers for engine meshes between frames, keyed by object identity. Get
 * is the way in: it finds or creates an entry, rebuilds its pieces through Unload, Upload and
 * Build when the mesh's version differs, and stamps the frame. Sweep drops entries by that stamp,
 * so both need the same rising frame number. The cache owns the uploaded pieces and callers only
 * borrow them; Dispose unloads whatever is left.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes on the graphics card, uploaded once per <see cref="Mesh.Version"/>. Raylib indexes with 16-bit
/// numbers, so a mesh of more than 65 535 vertices is split into several pieces.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int KeepUnusedFrames = 600;
    private const int MaxPieceVertices = ushort.MaxValue;

    internal sealed class Entry
    {
        public RlMesh[] Pieces = [];
        /// <summary>
        /// Zero marks a mesh with nothing to draw. Unload resets this but leaves Pieces in place,
        /// so loops must stop at this count and not at the array's length.
        /// </summary>
        public int PieceCount;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The uploaded pieces of <paramref name="mesh"/>, or null when it has nothing to draw.</summary>
    public Entry? Get(Mesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            // One less than the current version can never equal it, so the check below uploads a
            // new entry at once.
            entry = new Entry { Version = mesh.Version - 1 };
            _entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            // The old pieces must go first: Upload overwrites Pieces, and for an empty mesh it
            // returns early and relies on PieceCount already being 0.
            Unload(entry);
            Upload(mesh, entry);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.PieceCount > 0 ? entry : null;
    }

    public void Sweep(int frame)
    {
        // Stale meshes are collected before any is removed, so the dictionary does not change
        // while it is enumerated. A mesh last used in frame 100 survives frame 700 and goes at
        // 701.
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsedFrame > KeepUnusedFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private static void Unload(Entry entry)
    {
        for (int i = 0; i < entry.PieceCount; i++) RL.UnloadMesh(entry.Pieces[i]);
        entry.PieceCount = 0;
    }

    private static void Upload(Mesh mesh, Entry entry)
    {
        if (mesh.TriangleCount == 0 || mesh.VertexCount == 0) return;
        Vector3[] normals = mesh.HasNormals ? mesh.Normals : Normals(mesh);
        if (mesh.VertexCount <= MaxPieceVertices)
        {
            entry.Pieces = new RlMesh[1];
            entry.Pieces[0] = Build(mesh, normals, mesh.Triangles, 0, mesh.Triangles.Length, null);
            entry.PieceCount = 1;
            return;
        }

        // Split by triangles, each piece numbering the vertices it uses from 0.
        var pieces = new List<RlMesh>();
        var remap = new int[mesh.VertexCount];
        int[] tris = mesh.Triangles;
        int start = 0;
        while (start < tris.Length)
        {
            // −1 means "not in this piece yet". The numbering restarts for each piece, so a vertex
            // shared by two pieces is copied into both.
            Array.Fill(remap, -1);
            int used = 0, end = start;
            while (end < tris.Length)
            {
                // Triangles are taken whole. With 65 534 vertices used, one that brings 2 new ones
                // would make 65 536 and so opens the next piece. An empty piece has room for any
                // triangle, so the outer loop always advances.
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (remap[tris[end + k]] < 0) fresh++;
                if (used + fresh > MaxPieceVertices) break;
                // Checking remap again at each corner gives a repeated index a single number, even
                // where fresh counted it twice.
                for (int k = 0; k < 3; k++) if (remap[tris[end + k]] < 0) remap[tris[end + k]] = used++;
                end += 3;
            }
            pieces.Add(Build(mesh, normals, tris, start, end, remap));
            start = end;
        }
        entry.Pieces = pieces.ToArray();
        entry.PieceCount = entry.Pieces.Length;
    }

    /// <summary>
    /// One Raylib mesh from the index range [<paramref name="from"/>, <paramref name="to"/>); with a
    /// <paramref name="remap"/> only the vertices it numbers are copied, in that numbering.
    /// </summary>
    private static RlMesh Build(Mesh mesh, Vector3[] normals, int[] tris, int from, int to, int[]? remap)
    {
        int vertexCount = 0;
        if (remap is null) vertexCount = mesh.VertexCount;
        else foreach (int r in remap) if (r >= 0) vertexCount++;

        var gpu = new RlMesh(vertexCount, (to - from) / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        bool colors = mesh.HasColors;
        if (colors) gpu.AllocColors();

        // The spans look straight into the arrays allocated above, so the allocations have to come
        // first.
        Span<Vector3> positions = gpu.VerticesAs<Vector3>();
        Span<Vector3> outNormals = gpu.NormalsAs<Vector3>();
        Span<Vector2> uvs = gpu.TexCoordsAs<Vector2>();
        Span<byte> outColors = colors ? gpu.ColorsAs<byte>() : default;
        bool hasUv = mesh.HasUv;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            int at = remap is null ? v : remap[v];
            if (at < 0) continue;
            positions[at] = mesh.Vertices[v];
            outNormals[at] = normals[v];
            uvs[at] = hasUv ? mesh.Uv[v] : Vector2.Zero;
            if (colors)
            {
                Color c = mesh.Colors![v];
                outColors[at * 4] = c.R8;
                outColors[at * 4 + 1] = c.G8;
                outColors[at * 4 + 2] = c.B8;
                outColors[at * 4 + 3] = c.A8;
            }
        }
        Span<ushort> indices = gpu.IndicesAs<ushort>();
        // The cast loses nothing: a piece holds at most 65 535 vertices, so its highest index is
        // 65 534.
        for (int i = from; i < to; i++) indices[i - from] = (ushort)(remap is null ? tris[i] : remap[tris[i]]);

        // Uploading writes the buffer ids into gpu, hence the ref; false asks for static buffers.
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static Vector3[] Normals(Mesh mesh)
    {
        var normals = new Vector3[mesh.VertexCount];
        MeshNormals.Compute(mesh.Vertices, mesh.Triangles, normals);
        return normals;
    }
}
