using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

public partial class CChara
{
    /// <summary>Paces an AI character between waiting, acting, dodging and recovering, and presses the pad to move it.</summary>
    public sealed class CCharaAI
    {
        public enum eACT
        {
            WAITINIT = 0,
            WAIT = 1,
            ACTION = 2,
            GUARD = 3,
            ESC = 4,
            DAMAGE = 5,
            ACTIVEWAIT = 6,
        }

        /// <summary>Whether a subclass's move is over.</summary>
        public delegate bool DelegateIsMoveEnd(CChara chara, CChara tchara, float back, float forward, bool bDistX);

        /// <summary>Dodge chance in percent by difficulty (EASY, NORMAL, HARD).</summary>
        public static readonly int[] ms_EscTbl = [10, 30, 40];

        /// <summary>A dodge is rolled only for attackers this near; half as likely again from 4 to 7.</summary>
        private const float EscMaxDist = 8f, EscNearMin = 4f, EscNearMax = 7f, EscNearRate = 1.5f;

        /// <summary>A step back on a floating floor first looks for ground this far behind and above the feet.</summary>
        private const float BackProbeX = 0.5f, BackProbeY = 1f;

        public float m_Wait;
        public float m_TimeOut;
        public uint m_EscCheckAttackId;
        public eACT m_Act = eACT.WAITINIT;
        public eACTIONTYPE m_ActionType;
        public eACTIONTYPE m_NextActionType;
        public Vector3 m_MoveTarget;
        public eACT m_PrevAct = eACT.WAITINIT;

        /// <summary>Allies standing between the character and its target, refreshed every frame.</summary>
        public int m_BetweenNum;

        public int m_ActionTypeStep;
        public uint m_ComboOldActionId;

        /// <summary>No dodge during the current action.</summary>
        public bool m_bOneTimeEscStop;

        public void InitWait() => m_Act = eACT.WAITINIT;

        public void SetActionType(eACTIONTYPE actionType)
        {
            m_ActionType = actionType;
            m_ActionTypeStep = 0;
        }

        /// <summary>Rolls once per attack of an attacker that faces the character; a success presses B and dodges.</summary>
        public bool CheckEsc(CChara chara, CChara tchara)
        {
            if (m_bOneTimeEscStop || tchara.tstACTFLG(ACT_FLAG.ATTACK) == 0 || (tchara.m_AtkFlag & (ATK_FLAG.GRAZE | ATK_FLAG.SONIC)) != 0
                || (tchara.m_AttackTime == NoAttackTime && tchara.m_AttackTimeEnd == NoAttackTime) || tchara.m_AttackId == m_EscCheckAttackId)
            {
                return false;
            }

            m_EscCheckAttackId = tchara.m_AttackId;
            if (!tchara.IsFront(chara))
            {
                return false;
            }

            Vector3 v = tchara.Transform.Position - chara.Transform.Position;
            v.Y = 0f;
            if (!chara.IsEsc(ms_EscTbl[DifficultyIndex()], v))
            {
                return false;
            }

            chara.ClearAIAttackChara();
            chara.m_Pad.normal |= ePAD.B;
            m_PrevAct = m_Act;
            m_Act = eACT.ESC;
            return true;
        }

        /// <summary>Rolls the dodge: more likely at middle range, never beyond 8 units.</summary>
        public static bool RollEsc(float par, Vector3 playerVec)
        {
            float d = playerVec.Magnitude;
            if (d >= EscNearMin && d <= EscNearMax)
            {
                par *= EscNearRate;
            }

            return par >= RANDAI(99) && d <= EscMaxDist;
        }

        /// <summary>Walks toward tchara, queueing behind allies, until the subclass says the move is over.</summary>
        public bool Move(CChara chara, CChara tchara, float back, float forward, bool bDistX, DelegateIsMoveEnd? IsEndFunc)
        {
            if (IsEndFunc != null && IsEndFunc(chara, tchara, back, forward, bDistX))
            {
                return false;
            }

            return MovePos(chara, tchara.Transform.Position, back, forward, bDistX, true);
        }

        /// <summary>Presses forward or back to stand within a band of distances from a point; false inside the band.</summary>
        public bool MovePos(CChara chara, Vector3 tgtPos, float back, float forward, bool bDistX, bool bUseBetweenNum)
        {
            Vector3 v = tgtPos - chara.Transform.Position;
            v.Z = 0f;
            if (bDistX)
            {
                v.Y = 0f;
            }

            float q = bUseBetweenNum ? m_BetweenNum * forward : 0f;
            float d = v.Magnitude;
            if (d > q + forward)
            {
                chara.m_Pad.normal |= ePAD.FORWARD;
                return true;
            }

            if (d < q + back && chara.HasAnim("back") && chara.tstPRGFLG(PRG_FLAG.KABE) == 0)
            {
                if (chara.m_FloorTransform != null && CSceneManager.GetFloatCollParamFromList(chara.m_FloorTransform) != null)
                {
                    Vector3 probe = chara.Transform.Position + new Vector3(chara.IsRev() ? BackProbeX : -BackProbeX, BackProbeY, 0f);
                    if (!chara.IsGroundHit(probe, chara.m_FloorTransform))
                    {
                        return false;
                    }
                }

                chara.m_Pad.normal |= ePAD.BACK | ePAD.DIRLOCK;
                return true;
            }

            return false;
        }

        /// <summary>Presses the direction toward a point and tilts the stick at it.</summary>
        public bool MoveTgt(CChara chara, Vector3 tgtPos)
        {
            Vector3 pos = chara.Transform.Position;
            chara.m_Pad.normal |= tgtPos.X > pos.X ? ePAD.RIGHT : ePAD.LEFT;
            Vector3 d = new Vector3(tgtPos.X - pos.X, tgtPos.Y - pos.Y, 0f).Normalized;
            chara.m_Pad.analogx = d.X;
            chara.m_Pad.analogy = -d.Y;
            return true;
        }

        /// <summary>Moves on each axis until within its distance.</summary>
        public bool FreeMoveAxis(CChara chara, Vector3 tgtPos, float distX, float distY)
        {
            Vector3 pos = chara.Transform.Position;
            bool inX = MathF.Abs(tgtPos.X - pos.X) <= distX, inY = MathF.Abs(tgtPos.Y - pos.Y) <= distY;
            if (inX && inY)
            {
                return false;
            }

            tgtPos.X = inX ? pos.X : tgtPos.X;
            tgtPos.Y = inY ? pos.Y : tgtPos.Y;
            return MoveTgt(chara, tgtPos);
        }

        /// <summary>Moves freely toward a point, never climbing more than floorY above the floor.</summary>
        public bool FreeMovePos(CChara chara, Vector3 tgtPos, float dist, float floorY)
        {
            Vector3 v = tgtPos - chara.Transform.Position;
            v.Z = 0f;
            if (v.Y > 0f && chara.Transform.Position.Y > chara.m_FloorY + floorY)
            {
                v.Y = 0f;
            }

            return v.Magnitude >= dist && MoveTgt(chara, chara.Transform.Position + v);
        }

        /// <summary>Walks to the left (0) or right end of an area until within dist of it.</summary>
        public bool KabeMove(CChara chara, CChara tchara, int LeftorRight, Vector3 Min, Vector3 Max, float dist)
        {
            float x = chara.Transform.Position.X;
            Vector3 aim = LeftorRight == 0 ? Min : Max;
            if ((LeftorRight == 0 && x < Min.X + dist) || (LeftorRight != 0 && x > Max.X - dist))
            {
                return false;
            }

            chara.m_Pad.normal |= chara.IsFrontVector(aim) ? ePAD.FORWARD : ePAD.BACK;
            return true;
        }
    }
}
