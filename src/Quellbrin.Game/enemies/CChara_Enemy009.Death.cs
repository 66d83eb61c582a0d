using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The finisher: struck as the Warden dives on it, the light gathers in the body, the five that follow its id are
/// taken with it, and it bursts.
/// </summary>
public partial class CChara_Enemy009
{
    /// <summary>The dive strikes at 112; the gathering light lasts 50 frames.</summary>
    private const float StruckFrame = 112f, GatherTime = 50f;

    /// <summary>The companions are the characters with the next ids.</summary>
    private const int CompanionCount = 5;

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(StruckFrame):
                CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, GetNodePos(NODE_BODY), Quaternion.Identity);
                GatherAt(NODE_BODY, GatherTime);
                TakeCompanions();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                BurstAway(NODE_BODY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Each of the next five ids dies with it, or, not yet in the field, is put away; none comes back.</summary>
    private void TakeCompanions()
    {
        for (int id = m_Id + 1; id <= m_Id + CompanionCount; id++)
        {
            if (GetObjectFromId(id) is not { } companion)
            {
                continue;
            }

            companion.m_bDeadNotDestory = false;
            companion.m_RePopTimeMax = 0f;
            if (CCharaHelper.GetActive(id) || CSceneManager.IsAddCharaActReq(id))
            {
                CSceneManager.AddCharaActReq(id, eACT.DEAD);
            }
            else
            {
                CCharaHelper.SetActive(id, false);
            }
        }
    }
}
