using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The crust wasp of the lobby's defence battle: its own attacks and AI, the lobby's flinch and death rewards. It hovers
/// at a fixed height and always dies at no life, whatever the player wears.
/// </summary>
public sealed class CChara_Enemy003_Lobby : CChara_Enemy003
{
    /// <summary>The height it hovers at over the lobby's floor.</summary>
    private const float LobbyHover = 1.5f;

    protected override void InitCharaCallback()
    {
        base.InitCharaCallback();
        InitCharaCallbackLobby();
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, LobbyHover, p.Z);
        m_MoveType = eMOVETYPE.FREEMOVE;
    }

    protected override void DestoryCallback(CChara chara) => DestroyCallbackLobby();

    protected override bool ActDamage() => ActDamageLobby();

    public override bool PreProc() => PreProcLobby() && base.PreProc();

    /// <summary>The mercy of the player's accessory is still marked, but never keeps it alive at 1.</summary>
    protected override int LowestLife(int sum)
    {
        base.LowestLife(sum);
        return 0;
    }
}
