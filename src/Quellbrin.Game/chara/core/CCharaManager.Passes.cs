using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Culling, animation and the figure matrix update of the manager's frame.</summary>
public partial class CCharaManager
{
    /// <summary>Edge of the cube that must meet the view for an enemy, and for others.</summary>
    private const float EnemyCullEdge = 10f, OtherCullEdge = 5f;

    /// <summary>Squad allies from this id on stand idle in half-draw mode.</summary>
    private const int SquadFirstId = 100;

    /// <summary>Worker lanes take two of every three eligible figures; the main thread takes the third.</summary>
    private const int LaneCount = 3, MainLane = 2;

    private void CullAndAnimate()
    {
        foreach (CChara c in _pass)
        {
            CMotGfx2 body = c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
            if (!c.m_bBoss)
            {
                CullOrdinary(c, body);
            }
            else if (c.m_BaseParam.m_SSEnemy == 1 && c.tstNOTFLG(CChara.NOT_FLAG.SHADOW) == 0)
            {
                c.SetShadow(!c.IsColorAnimTransparent());
            }

            c.UpdateMotGfx1();
        }
    }

    private static void CullOrdinary(CChara c, CMotGfx2 body)
    {
        bool drawnBefore = body.m_bDraw;
        bool visible = true;
        if (c.m_ControlMode == CChara.eCONTROLMODE.AI)
        {
            visible = IsInView(c, c.m_No == CChara.EnemySide ? EnemyCullEdge : OtherCullEdge);
            body.m_bDraw = visible;
        }

        if (c.tstNOTFLG(CChara.NOT_FLAG.SHADOW) == 0)
        {
            c.SetShadow(visible && !c.IsColorAnimTransparent());
        }

        if (c.m_No == 0 && c.m_Id >= SquadFirstId)
        {
            bool idle = c.m_ActNo == CChara.eACT.KAMAE && !c.m_bAI;
            body.HalfDrawMesh(idle && (!visible || drawnBefore), (int)(c.m_UniqueId & 1));
        }
    }

    /// <summary>Whether a cube of the given edge about the character meets the game camera's view; all is in view without a camera.</summary>
    private static bool IsInView(CChara c, float edge) =>
        Combat.CCamera.GetCamera() is not { } camera
        || Plane.TestBounds(camera.m_CamPlane, new Bounds(c.Transform.Position, new Vector3(edge, edge, edge)));

    /// <summary>Eligible figures are dealt in turn to two lanes and the main thread; all are updated before the floor pass.</summary>
    private void UpdateMatrices()
    {
        int k = 0;
        foreach (CChara c in _pass)
        {
            CMotGfx2 body = c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
            if (!body.IsUpdateAndDraw() || c.m_Sleep > 0f)
            {
                continue;
            }

            if (k % LaneCount != MainLane)
            {
                CMotGfxManager.PushThread(body, k % LaneCount);
            }

            k++;
        }

        CMotGfxManager.StartTread();
        k = 0;
        foreach (CChara c in _pass)
        {
            CMotGfx2 body = c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
            if (!body.IsUpdateAndDraw() || c.m_Sleep > 0f)
            {
                continue;
            }

            if (k % LaneCount == MainLane)
            {
                body.UpdateMtx();
            }

            k++;
        }

        CMotGfxManager.WaitTread();
    }
}
