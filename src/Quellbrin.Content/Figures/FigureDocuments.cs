namespace Quellbrin.Content.Figures;

/// <summary>
/// A rig file under <c>content/figures/</c>: nodes listed parents first, limbs that the two-bone solve may bend,
/// named poses and clips of timed poses. Pixels, y down, the figure's origin between its feet; positive rotation
/// turns clockwise on screen.
/// </summary>
public sealed class RigDocument
{
    public List<RigNode> Nodes { get; set; } = [];

    /// <summary>By the node at the limb's end: the two nodes above it that bend to bring it to a target.</summary>
    public Dictionary<string, RigLimb> Limbs { get; set; } = [];

    public Dictionary<string, PoseDocument> Poses { get; set; } = [];

    public Dictionary<string, ClipDocument> Clips { get; set; } = [];

    /// <summary>Other rig files of poses and clips that this rig takes as its own: a weapon's moves kept apart.</summary>
    public List<string> Include { get; set; } = [];
}

/// <summary>One node: its place under its parent, its art part and its drawing pass.</summary>
public sealed class RigNode
{
    public string Name { get; set; } = "";

    public string? Parent { get; set; }

    /// <summary>Pixels from the parent's origin, in the parent's space.</summary>
    public List<float> At { get; set; } = [0f, 0f];

    public float Rot { get; set; }

    /// <summary>The node's own size along x and y, which its children take on; a figure may set it.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The part of the figure's art; none draws nothing.</summary>
    public string? Part { get; set; }

    /// <summary>Drawing pass, -1 to 8.</summary>
    public int Prw { get; set; }

    /// <summary>A multiplier of the part's colours: far limbs are drawn darker.</summary>
    public List<float>? Color { get; set; }

    /// <summary>The node's type when it is not an image: "null" for a pure joint, "font", "ascii".</summary>
    public string? Type { get; set; }
}

public sealed class RigLimb
{
    public string Upper { get; set; } = "";

    public string Lower { get; set; } = "";

    /// <summary>1 bends the middle joint forward (knees), -1 back (elbows).</summary>
    public int Bend { get; set; } = 1;

    /// <summary>The end node's rotation in a pose that reaches is its angle on screen, so a foot stays flat.</summary>
    public bool Level { get; set; }
}

/// <summary>
/// A pose: rotations and moves as offsets from the layout, targets for limb ends, part swaps, fades. It may be laid over
/// other poses (each later one wins where it says something) or mirror another, left for right.
/// </summary>
public sealed class PoseDocument
{
    public List<string> Over { get; set; } = [];

    public string? Mirror { get; set; }

    public Dictionary<string, float> Rot { get; set; } = [];

    public Dictionary<string, List<float>> Move { get; set; } = [];

    /// <summary>Figure-space pixels where a limb's end node should sit.</summary>
    public Dictionary<string, List<float>> Reach { get; set; } = [];

    public Dictionary<string, string> Part { get; set; } = [];

    /// <summary>How much of its opacity a node keeps, 0 to 1; between two keys it fades as it moves.</summary>
    public Dictionary<string, float> Fade { get; set; } = [];
}

/// <summary>A clip: keys of poses at frame times. A looping clip resumes at <see cref="Loop"/>.</summary>
public sealed class ClipDocument
{
    public float Loop { get; set; }

    public List<ClipKey> Keys { get; set; } = [];
}

public sealed class ClipKey
{
    public float At { get; set; }

    public string Pose { get; set; } = "";

    /// <summary>"in" accelerates towards the next key, "out" decelerates; none is linear.</summary>
    public string? Ease { get; set; }

    /// <summary>Degrees the whole figure has turned about the vertical axis at this key, on its first node: a turn ends at 180.</summary>
    public float Turn { get; set; }
}

/// <summary>A figure file: the rig it uses and the atlas of its art (an art file, or one of its variants).</summary>
public sealed class FigureDocument
{
    public string Rig { get; set; } = "";

    public string Art { get; set; } = "";

    /// <summary>Sizes of nodes of the rig for this figure alone: what hangs on them is drawn this much larger or smaller.</summary>
    public Dictionary<string, float> Scale { get; set; } = [];

    /// <summary>
    /// Rig files of moves laid over the rig's own for this figure alone, in order: their poses are new, and a clip of the
    /// same name as one of the rig's takes its place (one body's bank of moves for a weapon, on the shared rig).
    /// </summary>
    public List<string> Moves { get; set; } = [];
}
