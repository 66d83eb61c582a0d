using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>
/// What the lobby's defence enemies share: they flinch in place, give no experience, drop lobby money and call the
/// next enemy when they die.
/// </summary>
public partial class CChara
{
    /// <summary>How far from the body, in x and in y, the lobby money falls.</summary>
    private const float LobbyMoneyScatter = 1f;

    /// <summary>With a bow equipped, hits never lift a lobby enemy into the air.</summary>
    protected void InitCharaCallbackLobby()
    {
        if (CGameManager.CharaData.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.ARROW)
        {
            m_bNotFloatDamage = true;
        }
    }

    /// <summary>The money of the defence row at the body, and the next row's enemy.</summary>
    protected void DestroyCallbackLobby()
    {
        World world = World.Current;
        var scatter = new Vector3(world.Random.Range(-LobbyMoneyScatter, LobbyMoneyScatter), world.Random.Range(-LobbyMoneyScatter, LobbyMoneyScatter), 0f);
        CItemManager.CreateMoney(m_DropLobbyMoney, GetNodePos("body") + scatter, false, 0f);
        if (Lobby.Lobby.FindAndGet() is { } lobby)
        {
            CGameData data = CGameManager.GameData;
            data.LobbyEnemyIndex++;
            lobby.LoadEnemy(data.LobbyEnemyIndex);
        }
    }

    /// <summary>The lobby's hit reaction: a stagger in place, with dust at the feet.</summary>
    protected bool ActDamageLobby()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WALK);
            PlayAnim("walk");
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            AddActStep();
            return true;
        }

        return !IsAnimEnd();
    }

    /// <summary>
    /// The destroy path of a lobby enemy, which awards its killer no experience; false when it has run and the frame
    /// must go no further, true for the ordinary pre-process.
    /// </summary>
    protected bool PreProcLobby()
    {
        if (tstFLG(FLAG.DESTROY) == 0)
        {
            return true;
        }

        if (GetObjectFromUniqueId(m_LastDmgUniqueId) is { } killer)
        {
            DestoryCallback(killer);
            CGameManager.GameData.SetHaveSeenEnemyFlag(GetCode(), true);
            CGIndExtra.AddEndContentGetItemRate(m_ActNo == eACT.DESTROYDAMAGE ? FinisherItemRate : KillItemRate);
        }

        CCombatEvalManager.AddDestroyEnemyNum(this);
        DestroyObject();
        return false;
    }
}
