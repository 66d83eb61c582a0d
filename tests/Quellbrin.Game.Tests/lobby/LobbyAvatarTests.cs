/*
 * Checks the lobby avatar's rules without starting a lobby. The button and the facing come from
 * static functions of distance, rounds and position, while the life rule needs an avatar on a bare
 * object.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The lobby's Warden: which button it presses, which way it faces, and that hits never cost it life.</summary>
public sealed class LobbyAvatarTests : FoundationTest
{
    /// <summary>
    /// With 30 rounds the choice turns from Fire1 to Fire2 somewhere between distances 2 and 3. At
    /// 3 with no rounds it falls back to Fire1.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 30, VirtualButtons.Fire1)]
    [InlineData(3.0f, 30, VirtualButtons.Fire2)]
    [InlineData(3.0f, 0, VirtualButtons.Fire1)]
    [InlineData(0f, 30, VirtualButtons.Fire1)]
    public void It_shoots_from_beyond_melee_reach_while_it_has_rounds_and_cuts_otherwise(float distance, int bullets, string button) =>
        Assert.Equal(button, CChara_Human001_Lobby.ChooseButton(distance, bullets));

    /// <summary>
    /// The last row has x = 0 and y = 3: a target straight above is not on the right, so the avatar
    /// faces left, and height plays no part.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, CChara_Human001_Lobby.FaceRight)]
    [InlineData(-5f, 0f, CChara_Human001_Lobby.FaceLeft)]
    [InlineData(0f, 3f, CChara_Human001_Lobby.FaceLeft)]
    public void It_faces_right_only_toward_a_target_on_its_right(float x, float y, float yaw) =>
        Assert.Equal(yaw, CChara_Human001_Lobby.FacingYaw(Vector3.Zero, new Vector3(x, y, 0f)));

    [Fact]
    public void A_hit_leaves_its_life_as_it_was()
    {
        CChara_Human001_Lobby avatar = new GameObject("human001").AddComponent<CChara_Human001_Lobby>();
        avatar.m_Life = 500;
        avatar.AddLife(-120, true, true, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        // AddLife may leave the change waiting in m_AddLife, so UpdateLife runs before the checks.
        // Life must stay at 500, not drop to 380, and the waiting amount must be 0, or a later
        // update could still take it.
        avatar.UpdateLife();
        Assert.Equal(500, avatar.m_Life);
        Assert.Equal(0, avatar.m_AddLife);
    }
}
