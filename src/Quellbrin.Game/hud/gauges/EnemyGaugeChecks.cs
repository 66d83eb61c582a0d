using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

/// <summary>What both enemy gauges ask of their character: where they hang, whether it is near or seen, whether it may show.</summary>
internal static class EnemyGaugeChecks
{
    /// <summary>Closer than this (units from the camera, depth taken from the origin), a character must be in view to count as visible.</summary>
    private const float NearDistanceSq = 25f * 25f;

    /// <summary>The box around the anchor that is tested against the view, in units on each axis.</summary>
    private static readonly Vector3 ViewBoxSize = new(1.5f, 1.5f, 1.5f);

    private static readonly Vector3 Forward = new(0f, 0f, -1f);

    public static readonly Color FullColour = new(0f, 0.35f, 1f, 1f);
    public static readonly Color DamageColour = new(1f, 0f, 0.21f, 1f);
    public static readonly Color DamageArrowColour = new(1f, 0f, 0f, 1f);

    /// <summary>The feet, a little forward, or the translation of a node of the body figure.</summary>
    public static Vector3 Anchor(CChara chara, int nodeIndex)
    {
        if (nodeIndex >= 0 && chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is { } body)
        {
            return body.GetWorldMatrix(nodeIndex).Translation;
        }

        return chara.GetFootPos() + Forward;
    }

    public static bool IsNear(Vector3 p)
    {
        if (CCamera.GetCamera() is not { } camera)
        {
            return false;
        }

        Vector3 c = camera.Transform.Position;
        float dx = p.X - c.X, dy = p.Y - c.Y;
        return (dx * dx) + (dy * dy) + (p.Z * p.Z) < NearDistanceSq;
    }

    public static bool IsInView(Vector3 p) =>
        CCamera.GetCamera() is { } camera && Plane.TestBounds(camera.m_CamPlane, new Bounds(p, ViewBoxSize));

    /// <summary>Whether the character may carry a gauge now, leaving aside the camera.</summary>
    public static bool MayShow(CChara chara)
    {
        if (!chara.m_bActive || chara.tstNOTFLG(CChara.NOT_FLAG.GAUGE) != 0)
        {
            return false;
        }

        if (chara.m_No != 1)
        {
            return true;
        }

        bool locked = CSceneManager.TryGetInstance() is { } scene && scene.IsFieldLockCollision();
        return !chara.m_bBack && !chara.IsNotEventCharaWarp() && (!locked || chara.m_bEventChara || chara.m_bMissionTarget);
    }
}
