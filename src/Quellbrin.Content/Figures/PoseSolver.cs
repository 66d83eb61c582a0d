/*
 * Turns a pose's name into per-node arrays. Solve answers from its cache or has Gather flatten the
 * pose's layers, mirror and own channels into one document, which Apply writes into arrays indexed
 * by the node's place in the rig's list. Reaches come last, because SolveTwoBones computes
 * rotations from where Place finds the nodes under the values already set. A solved pose is kept
 * and handed out again as the same instance, so a caller that writes into its arrays, or passes it
 * to SolveTwoBones, changes it for later callers too.
 */
namespace Quellbrin.Content.Figures;

/// <summary>A solved pose: for every node of the rig, its rotation and move offsets, the part it shows and how opaque it is.</summary>
public sealed record SolvedPose(float[] Rot, (float X, float Y)[] Move, string?[] Part, float[] Fade);

/// <summary>
/// Resolves named poses: layering, mirroring (every "l_" node takes its "r_" twin's values and back), then places
/// limb ends on their targets by bending the two nodes above them.
/// </summary>
public sealed class PoseSolver
{
    private readonly RigDocument _rig;
    private readonly string _file;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the parent's index for each node, or -1 for a node without one.
    /// </summary>
    private readonly int[] _parent;
    private readonly Dictionary<string, SolvedPose> _solved = new(StringComparer.Ordinal);

    public PoseSolver(RigDocument rig, string file)
    {
        _rig = rig;
        _file = file;
        _parent = new int[rig.Nodes.Count];
        for (int i = 0; i < rig.Nodes.Count; i++)
        {
            RigNode n = rig.Nodes[i];
            if (!_index.TryAdd(n.Name, i))
            {
                throw Fault("node '" + n.Name + "' is listed twice, expected unique names");
            }

            _parent[i] = -1;
            if (n.Parent is { } p)
            {
                // Only the nodes read so far are in the index, so a parent listed further down
                // fails here just like an unknown name.
                _parent[i] = _index.TryGetValue(p, out int pi) ? pi : throw Fault("node '" + n.Name + "' has parent '" + p + "', expected a node listed before it");
            }
        }
    }

    /// <summary>
    /// Gives -1 for an unknown name, where the private Node throws.
    /// </summary>
    public int NodeIndex(string name) => _index.TryGetValue(name, out int i) ? i : -1;

    public int Parent(int node) => _parent[node];

    /// <summary>The pose by name, solved once.</summary>
    public SolvedPose Solve(string name)
    {
        if (_solved.TryGetValue(name, out SolvedPose? done))
        {
            return done;
        }

        var layered = new PoseDocument();
        Gather(name, layered, 0);
        SolvedPose pose = Apply(layered, name);
        // Stored only once Apply has succeeded, so a faulty pose throws again at each asking.
        _solved[name] = pose;
        return pose;
    }

    /// <summary>The pose's own and inherited channels, later ones over earlier ones.</summary>
    private void Gather(string name, PoseDocument into, int depth)
    {
        // The depth counts steps through both Over and Mirror, so a loop through either ends here;
        // depths 0 to 32 pass.
        if (depth > 32)
        {
            throw Fault("pose '" + name + "' is laid over itself, expected layers that end");
        }

        if (!_rig.Poses.TryGetValue(name, out PoseDocument? pose))
        {
            throw Fault("expected a pose named '" + name + "'");
        }

        // Order decides who wins: layers as listed, then the mirrored pose, then the pose's own
        // channels. If two layers set the same node's rotation, the second stands unless the
        // mirror or the pose itself sets it too.
        foreach (string under in pose.Over)
        {
            Gather(under, into, depth + 1);
        }

        if (pose.Mirror is { } mirror)
        {
            // The mirrored pose is gathered apart, so that only its channels swap sides and the
            // layers already in the target keep theirs.
            var source = new PoseDocument();
            Gather(mirror, source, depth + 1);
            Merge(Mirrored(source), into);
        }

        Merge(pose, into);
    }

    /// <summary>
    /// Replaces value by value for each node and channel and adds nothing up: a later move of [0,
    /// 5] over [3, 0] gives [0, 5]. The lists are shared with the rig's documents, so they must not
    /// be changed in place.
    /// </summary>
    private static void Merge(PoseDocument from, PoseDocument into)
    {
        foreach (KeyValuePair<string, float> kv in from.Rot)
        {
            into.Rot[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, List<float>> kv in from.Move)
        {
            into.Move[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, List<float>> kv in from.Reach)
        {
            into.Reach[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, string> kv in from.Part)
        {
            into.Part[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, float> kv in from.Fade)
        {
            into.Fade[kv.Key] = kv.Value;
        }
    }

    private static PoseDocument Mirrored(PoseDocument p)
    {
        var m = new PoseDocument();
        foreach (KeyValuePair<string, float> kv in p.Rot)
        {
            // Only the name changes sides; the angle keeps its sign, so 30 on an "l_" node becomes
            // 30 on its "r_" twin.
            m.Rot[Twin(kv.Key)] = kv.Value;
        }

        foreach (KeyValuePair<string, List<float>> kv in p.Move)
        {
            m.Move[Twin(kv.Key)] = kv.Value;
        }

        foreach (KeyValuePair<string, List<float>> kv in p.Reach)
        {
            m.Reach[Twin(kv.Key)] = kv.Value;
        }

        foreach (KeyValuePair<string, string> kv in p.Part)
        {
            m.Part[Twin(kv.Key)] = kv.Value;
        }

        foreach (KeyValuePair<string, float> kv in p.Fade)
        {
            m.Fade[Twin(kv.Key)] = kv.Value;
        }

        return m;
    }

    /// <summary>The node on the other side: "l_" and "r_" swap; others stay.</summary>
    public static string Twin(string name) =>
        name.StartsWith("l_", StringComparison.Ordinal) ? "r_" + name[2..]
        : name.StartsWith("r_", StringComparison.Ordinal) ? "l_" + name[2..]
        : name;

    private SolvedPose Apply(PoseDocument layered, string name)
    {
        int n = _rig.Nodes.Count;
        var pose = new SolvedPose(new float[n], new (float, float)[n], new string?[n], new float[n]);
        // A new array holds zeros, which would hide each node the pose doesn't fade.
        Array.Fill(pose.Fade, 1f);
        foreach (KeyValuePair<string, float> kv in layered.Rot)
        {
            pose.Rot[Node(kv.Key, name)] = kv.Value;
        }

        foreach (KeyValuePair<string, List<float>> kv in layered.Move)
        {
            pose.Move[Node(kv.Key, name)] = Point(kv.Value, name);
        }

        foreach (KeyValuePair<string, string> kv in layered.Part)
        {
            pose.Part[Node(kv.Key, name)] = kv.Value;
        }

        foreach (KeyValuePair<string, float> kv in layered.Fade)
        {
            pose.Fade[Node(kv.Key, name)] = kv.Value;
        }

        // Limbs nearer the root first, so that a hand's solve sees its shoulder where the body put it.
        var reaches = new List<(int End, (float X, float Y) Target)>();
        foreach (KeyValuePair<string, List<float>> kv in layered.Reach)
        {
            reaches.Add((Node(kv.Key, name), Point(kv.Value, name)));
        }

        reaches.Sort((a, b) => a.End.CompareTo(b.End));
        foreach ((int end, (float X, float Y) target) in reaches)
        {
            string endName = _rig.Nodes[end].Name;
            if (!_rig.Limbs.TryGetValue(endName, out RigLimb? limb))
            {
                throw Fault("pose '" + name + "' reaches with '" + endName + "', expected a limb of that end node");
            }

            // Read before the solve, because for a level limb this is the world angle the end
            // should keep, not a turn relative to its parent.
            float endAngle = pose.Rot[end];
            int lower = Node(limb.Lower, name);
            SolveTwoBones(pose, Node(limb.Upper, name), lower, end, limb.Bend, target);
            if (limb.Level)
            {
                // Cancels what the end inherits from the lower bone, so this must follow the
                // solve. With a wanted angle of 0, a lower bone at 70 and a rest rotation of 10,
                // it stores -80, and Place gives 70 + 10 - 80 = 0.
                pose.Rot[end] = endAngle - Place(pose, lower).Angle - _rig.Nodes[end].Rot;
            }
        }

        return pose;
    }

    /// <summary>Bends upper and lower so that the end node's origin lands on the target, or as near as the bones reach.</summary>
    public void SolveTwoBones(SolvedPose pose, int upper, int lower, int end, int bend, (float X, float Y) target)
    {
        (float ux, float uy, _) = Place(pose, upper);
        (float ax, float ay) = Offset(pose, lower);
        (float bx, float by) = Offset(pose, end);
        // Bone lengths come from offsets that include the pose's moves, so moving lower or end
        // changes the reach. This takes upper as lower's parent and lower as end's.
        float la = MathF.Sqrt(ax * ax + ay * ay);
        float lb = MathF.Sqrt(bx * bx + by * by);
        float dx = target.X - ux, dy = target.Y - uy;
        // Keeps the distance to one a triangle can span: bones of 30 and 20 allow 10.001 to
        // 49.999. Each bone must be at least about 0.001 long, or the minimum passes the maximum
        // and Clamp throws.
        float d = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), MathF.Abs(la - lb) + 1e-3f, la + lb - 1e-3f);
        float toTarget = Deg(MathF.Atan2(dy, dx));
        // Law of cosines for the angle at upper between its bone and the line to the target: two
        // bones of 10 and a distance of 10 give 0.5, so 60 degrees. The clamp keeps rounding from
        // making Acos return NaN.
        float cosA = Math.Clamp((la * la + d * d - lb * lb) / (2f * la * d), -1f, 1f);
        float alpha = Deg(MathF.Acos(cosA));
        // The sign of bend picks the side the joint goes to: with the target at 90 and alpha 60,
        // bend 1 aims the bone at 30 and bend -1 at 150.
        float upperBone = toTarget - bend * alpha;
        float parentAngle = _parent[upper] >= 0 ? Place(pose, _parent[upper]).Angle : 0f;
        RigNode u = _rig.Nodes[upper];
        // Turns the world direction into the pose's share by taking off the offset's own
        // direction, the parent's angle and the rest rotation. A bone aimed at 30 whose offset is
        // (0, 10) needs -60 under an unturned parent.
        pose.Rot[upper] = upperBone - Deg(MathF.Atan2(ay, ax)) - parentAngle - u.Rot;

        (float lx, float ly, float lowerParent) = Place(pose, lower);
        // Place was called after upper turned, so the joint is where it now lies. Its angle
        // includes lower's own rotations; taking them off leaves the parent's angle, whatever the
        // pose held for lower before.
        lowerParent -= pose.Rot[lower] + _rig.Nodes[lower].Rot;
        // Aims at the real target, not the clamped distance, so a limb that is too short still
        // points at it.
        float lowerBone = Deg(MathF.Atan2(target.Y - ly, target.X - lx));
        pose.Rot[lower] = lowerBone - Deg(MathF.Atan2(by, bx)) - lowerParent - _rig.Nodes[lower].Rot;
    }

    /// <summary>A node's origin in figure space and its world angle, under the pose.</summary>
    public (float X, float Y, float Angle) Place(SolvedPose pose, int node)
    {
        // Above a root lies the figure's origin, unturned; this ends the recursion.
        if (node < 0)
        {
            return (0f, 0f, 0f);
        }

        (float px, float py, float pa) = Place(pose, _parent[node]);
        (float ox, float oy) = Offset(pose, node);
        // The parent's angle turns the offset, while the node's own rotation affects only its
        // angle and its children: under a parent at 90, an offset of (10, 0) adds (0, 10).
        float r = pa * MathF.PI / 180f;
        float x = px + ox * MathF.Cos(r) - oy * MathF.Sin(r);
        float y = py + ox * MathF.Sin(r) + oy * MathF.Cos(r);
        return (x, y, pa + _rig.Nodes[node].Rot + pose.Rot[node]);
    }

    /// <summary>
    /// Measured along the parent's axes: the rest position plus the pose's move.
    /// </summary>
    private (float X, float Y) Offset(SolvedPose pose, int node)
    {
        List<float> at = _rig.Nodes[node].At;
        return (At(at, 0) + pose.Move[node].X, At(at, 1) + pose.Move[node].Y);
    }

    /// <summary>
    /// A rest position with missing numbers counts them as 0, whereas Point demands exactly two
    /// from a pose.
    /// </summary>
    private static float At(List<float> v, int i) => i < v.Count ? v[i] : 0f;

    private static float Deg(float radians) => radians * 180f / MathF.PI;

    private int Node(string name, string pose) =>
        _index.TryGetValue(name, out int i) ? i : throw Fault("pose '" + pose + "' names node '" + name + "', expected a node of the rig");

    private (float X, float Y) Point(List<float> v, string pose) =>
        v.Count == 2 ? (v[0], v[1]) : throw Fault("pose '" + pose + "' has a point of " + v.Count + " numbers, expected [x, y]");

    private ContentException Fault(string message) => new(new ContentProblem(_file, 0, 0, message));
}
