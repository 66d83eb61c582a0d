using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Enemies;

/// <summary>The burrower of the lobby's defence battle: its own attacks and AI, the lobby's flinch and death rewards.</summary>
public sealed class CChara_Enemy004_Lobby : CChara_Enemy004
{
    protected override void InitCharaCallback()
    {
        base.InitCharaCallback();
        InitCharaCallbackLobby();
    }

    protected override void DestoryCallback(CChara chara) => DestroyCallbackLobby();

    protected override bool ActDamage() => ActDamageLobby();

    protected override bool ActDead() => DeadWithBodyBurst();

    public override int GetTotalHp() => DefenceTotalHp(base.GetTotalHp());

    public override bool PreProc() => PreProcLobby() && base.PreProc();
}
