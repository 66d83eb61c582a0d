using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Enemies;

/// <summary>The slag roller of the lobby's defence battle: its own attacks and AI, the lobby's flinch and death rewards.</summary>
public sealed class CChara_Enemy008_Lobby : CChara_Enemy008
{
    protected override void InitCharaCallback()
    {
        base.InitCharaCallback();
        InitCharaCallbackLobby();
    }

    protected override void DestoryCallback(CChara chara) => DestroyCallbackLobby();

    protected override bool ActDamage() => ActDamageLobby();

    public override int GetTotalHp() => DefenceTotalHp(base.GetTotalHp());

    public override bool PreProc() => PreProcLobby() && base.PreProc();
}
