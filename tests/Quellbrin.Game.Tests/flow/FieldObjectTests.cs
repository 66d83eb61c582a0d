/*
 * Checks objects that act by themselves once they are placed in a field: those that stay or vanish
 * by difficulty, mission and flag, debris pushed at the start, and markers that call attention.
 * Objects are built as templates with their values set, then instantiated under the fixture's
 * field. The game state must be set before that, since the objects judge it in their first frames.
 * After a few frames the tests read whether each is active, how fast it moves or which labels
 * exist.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Objects of a field that are there or not by mission and difficulty, loose debris, and attention markers.</summary>
public sealed class FieldObjectTests : GimmickFixture
{
    /// <summary>Places an object of the field as the loader does: its fields set before it is created.</summary>
    private GameObject Place<T>(string name, Action<T> set)
        where T : Component, new()
    {
        // The values go on the template, so the copy has them before its first frame. The template
        // is destroyed at once, leaving the copy as the one object of that name.
        var template = new GameObject(name);
        set((T)template.AttachForLoad(typeof(T)));
        GameObject copy = Session.World.Instantiate(template, Field.Transform);
        template.DestroyImmediate();
        return copy;
    }

    [Fact]
    public void Objects_stay_only_for_their_difficulties_and_missions()
    {
        // The state that both lists below are judged against: NORMAL, mission 2, F0022 set and
        // F0002 left alone.
        CGameManager.GameData.m_Difficult = CGameData.eDIFFICULT.NORMAL;
        Scene.m_MissionId = 2;
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.F0022, true);

        // An object with no table is not limited and stays. The m_NotFlag of the fourth names
        // F0002, which is clear, so it stays too.
        GameObject[] stay =
        [
            Place<CFieldDifficultObject>("normal_or_hard", o => o.m_DifficultTbl = [CGameData.eDIFFICULT.NORMAL, CGameData.eDIFFICULT.HARD]),
            Place<CFieldDifficultObject>("any_difficulty", _ => { }),
            Place<CFieldObjectMissionActive>("mission_2", o => o.m_MissionId = 2),
            Place<CFieldObjectMissionActive>("mission_2_flag_clear", o => (o.m_MissionId, o.m_NotFlag) = (2, CGameManager.eFLAG.F0002)),
            Place<CFieldObjectMissionActiveList>("missions_1_2", o => o.m_MissionIdTbl = [1, 2]),
            Place<CFieldObjectMissionActiveList>("any_mission", _ => { }),
        ];
        // Unlike an empty table, a single mission id left unset does not mean any mission, so
        // "mission_none" goes. "mission_2_flag_set" has the right mission but goes because F0022
        // is set.
        GameObject[] go =
        [
            Place<CFieldDifficultObject>("easy_only", o => o.m_DifficultTbl = [CGameData.eDIFFICULT.EASY]),
            Place<CFieldObjectMissionActive>("mission_1", o => o.m_MissionId = 1),
            Place<CFieldObjectMissionActive>("mission_none", _ => { }),
            Place<CFieldObjectMissionActive>("mission_2_flag_set", o => (o.m_MissionId, o.m_NotFlag) = (2, CGameManager.eFLAG.F0022)),
            Place<CFieldObjectMissionActiveList>("missions_1_3", o => o.m_MissionIdTbl = [1, 3]),
        ];
        Session.Frames(2);

        foreach (GameObject o in stay)
        {
            Assert.True(o.ActiveSelf, o.Name);
        }

        foreach (GameObject o in go)
        {
            Assert.False(o.ActiveSelf, o.Name);
        }
    }

    [Fact]
    public void Debris_gets_a_push_within_its_range_that_differs_from_piece_to_piece()
    {
        Rigidbody Debris(string name)
        {
            var template = new GameObject(name);
            var body = (Rigidbody)template.AttachForLoad(typeof(Rigidbody));
            // Without gravity the push is the only thing that moves the piece, and only its x may
            // vary, from 1 to 3.
            body.UseGravity = false;
            var push = (CFieldRigidBodyStartAddForce)template.AttachForLoad(typeof(CFieldRigidBodyStartAddForce));
            push.m_AddForceMin = new Vector3(1f, 0f, 0f);
            push.m_AddForceMax = new Vector3(3f, 0f, 0f);
            GameObject copy = Session.World.Instantiate(template, Field.Transform);
            template.DestroyImmediate();
            copy.Transform.Position = new Vector3(200f, 50f, 0f);
            return copy.GetComponent<Rigidbody>()!;
        }

        Rigidbody first = Debris("plank"), second = Debris("crate");
        Session.Frame();

        foreach (Rigidbody body in (Rigidbody[])[first, second])
        {
            // A push gives a speed of push divided by mass, so multiplying by the mass gives the
            // push back: a push of 2 on a mass of 4 moves at 0.5, and 0.5 times 4 is 2.
            float speed = body.Velocity.X * body.Mass;
            Assert.InRange(speed, 1f, 3f);
        }

        // Both bodies keep the default mass, so different speeds mean different pushes.
        Assert.NotEqual(first.Velocity.X, second.Velocity.X);
    }

    [Fact]
    public void An_attention_marker_shows_once_near_the_player_on_screen_and_again_after_a_while_off_screen()
    {
        // Player and marker share one point 36 units in front of the camera, so the marker is both
        // near the player and on screen.
        Vector3 ahead = CCamera.GetCamera()!.Transform.Position + new Vector3(0f, 0f, 36f);
        PlayerObject.Transform.Position = ahead;
        GameObject marker = Place<CFieldAttentionObject>("border", o => o.m_Type = CFieldAttentionObject.eTYPE.BORDER);
        marker.Transform.Position = ahead;
        CFieldAttentionObject attention = marker.GetComponent<CFieldAttentionObject>()!;
        Session.Frames(3);

        var labels = new List<CGIndAttention>();
        Session.World.FindComponents(labels);
        Assert.Single(labels);
        Assert.True(attention.m_AttentionEmitter!.m_bAttention);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.ATTENTION_BORDER), attention.m_AttentionEmitter.m_Name);

        // Still on screen: no second label.
        Session.Frames(10);
        labels.Clear();
        Session.World.FindComponents(labels);
        // At most one and not exactly one, as the first label may have ended by now.
        Assert.True(labels.Count <= 1);

        // From 36 units ahead, 80 back puts the marker 44 behind where the camera stood, and so
        // out of view.
        marker.Transform.Position = ahead + new Vector3(0f, 0f, -80f);
        Session.Frames(130);
        // The lowered flag is what leaves the marker free to call attention again.
        Assert.False(attention.m_AttentionEmitter.m_bAttention);
    }
}
