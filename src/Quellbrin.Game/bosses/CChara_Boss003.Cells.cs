using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The cells: one shed for every 2.5 per cent of life lost, onto whichever of floor and ceiling has fewer; and the choice of the next cell to visit.</summary>
public partial class CChara_Boss003
{
    /// <summary>The mission whose scripts read the cells' flags.</summary>
    private const int CellMission = 5;
    private const int CellReleasedFlag = 517, RecoveredFlag = 518;

    private const float StoreShare = 0.025f, ShedSpeed = 0.15f, ShedGravity = -0.00686f, ShedAngleMin = -145f, ShedAngleMax = -35f;
    private const float CeilingHeight = 9f, SurfaceProbe = 2f, SurfaceClearance = 2f, CeilingRoll = 180f;

    private static readonly List<Engine.Physics.RaycastHit> s_SurfaceHits = [];

    protected override void SetAttackResultDamageCallBack(sAttackResultDesc desc, CChara? Chara, CChara tChara, Vector3 HitPos)
    {
        base.SetAttackResultDamageCallBack(desc, Chara, tChara, HitPos);
        if (m_AI.m_ActionType == eACTIONTYPE.MOVE_M && m_AI.m_TimeOut <= MiddleMoveLate)
        {
            m_Boos003_MOVE_MDamage = true;
        }

        m_Boss003_StoreDamage += desc.m_AtkPow;
        if (m_Boss003_StoreDamage < GetTotalHp() * StoreShare)
        {
            return;
        }

        m_Boss003_StoreDamage = 0;
        ShedCell(HitPos);
    }

    /// <summary>The first cell still waiting flies off the hit, to the ceiling when fewer are there, else to the floor.</summary>
    private void ShedCell(Vector3 hit)
    {
        int start = GetCellStartId(), ceiling = 0, floor = 0;
        CChara? next = null;
        for (int id = start; id < start + CellCount; id++)
        {
            if (GetObjectFromId(id) is not { } cell)
            {
                continue;
            }

            if (cell.m_bActive)
            {
                _ = cell.m_RollZ > 0f ? ceiling++ : floor++;
            }
            else
            {
                next ??= cell;
            }
        }

        if (next == null)
        {
            return;
        }

        float theta = World.Current.Random.Range(ShedAngleMin, ShedAngleMax) * MathF.PI / 180f;
        next.SetXSpd(ShedSpeed * MathF.Cos(theta), 0f);
        next.SetYSpd(ShedSpeed * MathF.Sin(theta), ShedGravity);
        float roll = ceiling < floor ? CeilingRoll : 0f;
        next.m_RollZ = roll;
        next.m_TargetRollZ = roll;
        next.Transform.Rotation = Quaternion.Euler(0f, 0f, roll);
        next.Transform.Position = new Vector3(hit.X, CellHeight(hit), hit.Z);
        CSceneManager.AddCharaActReq(next.m_Id, eACT.STARTUP1);
        if (CSceneManager.TryGetInstance()?.m_MissionId == CellMission)
        {
            CGameManager.GameData.SetFlag(CellReleasedFlag, true);
        }
    }

    /// <summary>The hit's height, kept two units off a floor or a ceiling that is nearer than that.</summary>
    private static float CellHeight(Vector3 hit)
    {
        bool up = hit.Y > CeilingHeight;
        Vector3 from = hit + new Vector3(0f, up ? -SurfaceProbe : SurfaceProbe, 0f);
        float g = _GetGroundPosAndNormal(from, out _, up ? Vector3.Up : Vector3.Down, up ? CeilingRoll : 0f, s_SurfaceHits).Y;
        return MathF.Abs(g - hit.Y) < SurfaceClearance ? (up ? g - SurfaceClearance : g + SurfaceClearance) : hit.Y;
    }

    /// <summary>The farthest unvisited cell out on the same surface, marked visited; NoCell when there is none.</summary>
    public int GetFarSameRollZCellId(float RollZ) => PickCell(far: true, RollZ);

    /// <summary>The nearest unvisited cell out on either surface, marked visited; NoCell when there is none.</summary>
    public int GetNearCellId() => PickCell(far: false, 0f);

    private int PickCell(bool far, float rollZ)
    {
        int start = GetCellStartId(), best = NoCell;
        float bestDist = 0f;
        for (int i = 0; i < CellCount; i++)
        {
            if (m_bBoss003_MoveTgtCellIdUseTbl[i] || GetObjectFromId(start + i) is not { m_bActive: true } cell
                || (far && !libdef.IsDelta(cell.m_RollZ, rollZ)))
            {
                continue;
            }

            float d = (cell.GetNodePos(NODE_HIP) - Transform.Position).Magnitude;
            if (best == NoCell || (far ? d > bestDist : d < bestDist))
            {
                best = i;
                bestDist = d;
            }
        }

        if (best == NoCell)
        {
            return NoCell;
        }

        m_bBoss003_MoveTgtCellIdUseTbl[best] = true;
        return start + best;
    }
}
