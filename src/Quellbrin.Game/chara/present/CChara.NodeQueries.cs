using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Where the nodes of the figures are: effects, shots, cameras and the AI read them after the frame's matrix pass.</summary>
public partial class CChara
{
    public Vector3 GetNodePos(string name) => GetNodePos(eMOTGFXTYPE.BODY, name);

    /// <summary>
    /// A node's world position in one figure slot; the character's own when the slot is empty, the node is missing or the
    /// figure is culled. A part is drawn when the body that carries it is.
    /// </summary>
    public Vector3 GetNodePos(eMOTGFXTYPE type, string name)
    {
        CMotGfx2? mg = GetMotGfx(type);
        if (mg == null || !(mg.m_bDraw || (mg.m_bCallbackDraw && IsBodyDraw())))
        {
            return Transform.Position;
        }

        int idx = mg.GetNodeIndexFromName(name, libdef.MakeHash(name));
        return idx < 0 ? Transform.Position : mg.GetWorldMatrix(idx).Translation;
    }

    /// <summary>A body node's world position by index, drawn or not; the character's own without a body.</summary>
    public Vector3 GetNodePosFromIdx(int index)
    {
        CMotGfx2? mg = GetMotGfx(eMOTGFXTYPE.BODY);
        return mg == null || (uint)index >= (uint)mg.m_NodeList.Length ? Transform.Position : mg.GetWorldMatrix(index).Translation;
    }

    /// <summary>A body node's turn about Z, in radians; 0 when it is missing.</summary>
    public float GetNodeRot(string name)
    {
        CMotGfx2? mg = GetMotGfx(eMOTGFXTYPE.BODY);
        int idx = mg?.GetNodeIndexFromName(name, libdef.MakeHash(name)) ?? -1;
        if (idx < 0)
        {
            Log.Info("GetNodeRot:" + name + " Not Found");
            return 0f;
        }

        return GetNodeRotFromIdx(idx);
    }

    public float GetNodeRotFromIdx(int index)
    {
        CMotGfx2? mg = GetMotGfx(eMOTGFXTYPE.BODY);
        return mg == null || (uint)index >= (uint)mg.m_NodeList.Length ? 0f : libdef.Matrix2AngleZ(mg.GetWorldMatrix(index));
    }

    /// <summary>A body node's turn as an effect angle in degrees: mirrored when the character faces left.</summary>
    public float GetNodeRotEftAngle(string name) => ToEftAngle(GetNodeRot(name));

    /// <summary>As <see cref="GetNodeRotEftAngle"/> by node index, as a stuck arrow turns by it.</summary>
    public float GetNodeRotEftAngleFromIdx(int index) => ToEftAngle(GetNodeRotFromIdx(index));

    private float ToEftAngle(float radians)
    {
        float deg = radians * Mathf.Rad2Deg;
        return IsRev() ? -deg : deg + 180f;
    }

    /// <summary>X of the body node "move", which the blob shadow follows.</summary>
    public float GetShadowHipPosX() => GetNodePos("move").X;

    /// <summary>The centre of the enabled damage sphere nearest to a point; homing shots aim at it. The character's own without one.</summary>
    public Vector3 GetNearDamageCollPos(Vector3 pos)
    {
        Vector3 best = Transform.Position;
        float bestDist = float.MaxValue;
        foreach (CCollision c in m_DamageCollision)
        {
            if (!c.m_bEnable)
            {
                continue;
            }

            Vector3 centre = GetCollisionPos(c);
            float d = Vector3.SqrDistance(centre, pos);
            if (d < bestDist)
            {
                bestDist = d;
                best = centre;
            }
        }

        return best;
    }

    /// <summary>Makes every body node visible again.</summary>
    public void EnableNodeVisibility()
    {
        CMotGfx2? mg = GetMotGfx(eMOTGFXTYPE.BODY);
        if (mg == null)
        {
            return;
        }

        for (int i = 0; i < mg.m_NodeList.Length; i++)
        {
            mg.SetNodeVisibilityFromIdx(i, true);
        }
    }
}
