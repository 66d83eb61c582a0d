using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play;

/// <summary>
/// How well the camera keeps the Warden in the picture, field by field: in each frame of play (the field running,
/// its own step or a fight's script, with the player in control and the Warden up and alive) her head and feet, each
/// with half a body's width to either side, should project inside the screen. A frame in which one of them does not
/// counts as a frame with her partly off it. With pictures on, each new worst such frame of a field (by half as much
/// again) is saved, named after the field, so that it can be looked at.
/// </summary>
public sealed class FramingWatch
{
    /// <summary>Half the width of a standing Warden, in units, about her head and her feet.</summary>
    private const float HalfBody = 0.45f;

    /// <summary>Over this share of the screen past its edge, a frame is worth a picture: a hand's breadth at 720p.</summary>
    private const float PictureShare = 0.02f;

    private readonly Dictionary<string, FieldFigures> _fields = [];
    private readonly List<string> _order = [];
    private string? _pendingPicture;

    /// <summary>The frames of one kind in one field: all of them, those with the Warden partly off, and the worst.</summary>
    private sealed class Tally
    {
        public int Frames;
        public int Off;
        public float Worst;
        public long WorstFrame;
        public string WorstWhere = "";
        public float Pictured;
    }

    /// <summary>A field's frames of plain play, and those of a finisher or a special shot, which frame what their moves choose.</summary>
    private sealed class FieldFigures
    {
        public readonly Tally Play = new();
        public readonly Tally Shots = new();
    }

    /// <summary>Watches the run's frames from here on, saving its pictures into the run's own.</summary>
    public Action<World> Watcher(PlayContext context) => _ => See(context.Shots, context.Run.Frames);

    /// <summary>Looks at this frame; <paramref name="shots"/> gets the picture of a field's new worst frame, the frame after.</summary>
    private void See(ShotWriter? shots, long frame)
    {
        if (_pendingPicture is { } name)
        {
            shots?.Save(name);
            _pendingPicture = null;
        }

        if (CGameManager.GetInstance() is not { m_GameStatus: CGameManager.eGAMESTATUS.GAME }
            || CSceneManager.GetInstance() is not { IsLobbyField: false, m_Step: CSceneManager.eSTEP.MAIN or CSceneManager.eSTEP.EVENT } scene
            || !CChara.ms_bControl
            || CChara.GetControlChara() is not { m_bActive: true, m_Life: > 0 } warden
            || CCamera.GetCamera() is not { m_Camera: { } camera } main)
        {
            return;
        }

        string field = scene.m_FieldName;
        if (!_fields.TryGetValue(field, out FieldFigures? figures))
        {
            figures = new FieldFigures();
            _fields[field] = figures;
            _order.Add(field);
        }

        bool shot = main.IsPGCamera() || main.m_FollowId != -1 || warden.IsDestroyAttack();
        Tally tally = shot ? figures.Shots : figures.Play;
        tally.Frames++;
        float past = PastEdge(camera, warden.GetFootPos(), out string side);
        float head = PastEdge(camera, warden.GetNodePos("head"), out string headSide);
        if (head > past)
        {
            past = head;
            side = headSide;
        }

        if (past <= 0f)
        {
            return;
        }

        tally.Off++;
        if (past > tally.Worst)
        {
            tally.Worst = past;
            tally.WorstFrame = frame;
            tally.WorstWhere = $"{side} edge (camera {main.m_State}{(main.IsPGCamera() ? " with shot " + main.m_PGCameraType : "")}{(main.m_FollowId != -1 ? " following " + main.m_FollowId : "")}, the Warden at ({warden.Transform.Position.X:0.0}, {warden.Transform.Position.Y:0.0}) in {warden.m_ActNo}; the camera at {Show(main.Transform.Position)}, zoom {Show(main.m_FieldCameraZoom)}, lift {main.m_FloatCollOffset:0.0} and {main.m_PlayerTgtYOffset:0.0})";
        }

        if (past > PictureShare && past > tally.Pictured * 1.5f)
        {
            tally.Pictured = past;
            _pendingPicture = $"framing_{field}{(shot ? "_shot" : "")}";
        }
    }

    /// <summary>How far past the nearest edge of the screen the point lies with half a body to either side, as a share of the screen; 0 inside.</summary>
    private static float PastEdge(Camera camera, Vector3 at, out string side)
    {
        Vector3 left = camera.WorldToViewportPoint(at - new Vector3(HalfBody, 0f, 0f));
        Vector3 right = camera.WorldToViewportPoint(at + new Vector3(HalfBody, 0f, 0f));
        side = "";
        float past = 0f;
        Check(-left.X, "left", ref past, ref side);
        Check(right.X - 1f, "right", ref past, ref side);
        Check(-left.Y, "bottom", ref past, ref side);
        Check(left.Y - 1f, "top", ref past, ref side);
        return past;
    }

    private static void Check(float by, string edge, ref float past, ref string side)
    {
        if (by > past)
        {
            past = by;
            side = edge;
        }
    }

    /// <summary>
    /// A line for each field played: its frames of plain play and of finishers' and special shots', those with the
    /// Warden partly off the screen, and the worst of them.
    /// </summary>
    public IEnumerable<string> Report()
    {
        foreach (string field in _order)
        {
            FieldFigures f = _fields[field];
            yield return $"{field}: in play {Line(f.Play)}; in finishers and shots {Line(f.Shots)}";
        }
    }

    private static string Show(Vector3 v) => $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})";

    private static string Line(Tally t) =>
        t.Off == 0
            ? $"{t.Frames} frames, the Warden always whole"
            : $"{t.Frames} frames, {t.Off} ({100f * t.Off / t.Frames:0.0} %) with the Warden partly off the screen, worst {t.Worst:0.000} of it past the {t.WorstWhere} at frame {t.WorstFrame}";
}
