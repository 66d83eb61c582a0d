/*
 * Loads the voice test scene over a replaced message table and checks the rows it lists and the
 * voices they play. The constructor swaps the static table, loads the scene, then puts a distinct
 * clip in each row's slot of the sound manager; Dispose restores the table. Rows reads the list
 * from the panel's content and PlayingVoices scans the world's audio sources, so the tests compare
 * what was built and what sounds with VoiceNames.
 */
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Hud;
using Quellbrin.Game.TOVRAMINE.SOUND;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored voice test screen over a table of three messages, each with a voice of its own.</summary>
public sealed class VoiceTestPanelTests : HudTest
{
    private static readonly string[] VoiceNames = ["control_0001", "control_0002", "mate_0003"];

    /// <summary>
    /// Field initialisers run before any constructor body, so this holds the table from before the
    /// swap. CommuParam is static and would otherwise carry the three test rows into later tests.
    /// </summary>
    private readonly CCommuParam _table = CGameManager.CommuParam;
    private readonly AudioClip[] _voices = new AudioClip[VoiceNames.Length];
    private readonly PanelPlayVoiceTest _panel;

    public VoiceTestPanelTests()
    {
        var rows = new CCommuParamData[VoiceNames.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = new CCommuParamData { m_VoiceStr = VoiceNames[i], m_VoiceId = i };
        }

        // The table has to be in place before the scene loads, so that the panel finds the three
        // messages when it fills its list in the first frames.
        CGameManager.CommuParam = new CCommuParam { m_Param = rows };
        HudContent.Content.Attach(World);
        World.Scenes.LoadAdditive("voicetest");
        Frames(3);
        _panel = World.FindComponent<PanelPlayVoiceTest>()!;

        // The authored voice array plays the same chatter in every slot: give the rows' slots voices that tell apart.
        CSoundManager sound = World.FindComponent<CSoundManager>()!;
        for (int i = 0; i < _voices.Length; i++)
        {
            // 16000 samples on one channel at 8000 a second last two seconds, so a voice is still
            // playing when a test looks two frames after the press.
            _voices[i] = new AudioClip(VoiceNames[i], new float[16000], 1, 8000);
            sound.m_VoiceClip[i] = _voices[i];
        }
    }

    public override void Dispose()
    {
        CGameManager.CommuParam = _table;
        base.Dispose();
    }

    private List<PlayVoiceSlot> Rows()
    {
        var rows = new List<PlayVoiceSlot>();
        Transform content = _panel.Content!.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            rows.Add(content.GetChild(i).GameObject.GetComponent<PlayVoiceSlot>()!);
        }

        return rows;
    }

    private List<AudioSource> PlayingVoices()
    {
        var sources = new List<AudioSource>();
        World.FindComponents(sources);
        var voices = new List<AudioSource>();
        foreach (AudioSource source in sources)
        {
            // The name picks out the voices started by rows, so other sounds in the scene don't
            // count; a voice that has stopped is left out too.
            if (source.GameObject.Name == PlayVoiceSlot.PlayVoiceName && source.IsPlaying)
            {
                voices.Add(source);
            }
        }

        return voices;
    }

    [Fact]
    public void The_panel_lists_one_row_per_message_in_order_with_the_count()
    {
        List<PlayVoiceSlot> rows = Rows();
        Assert.Equal(VoiceNames.Length, rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            Assert.True(rows[i].GameObject.ActiveSelf);
            Assert.Equal(VoiceNames[i], rows[i].VoiceText!.Value);
            Assert.Equal(i, rows[i].m_data!.m_VoiceId);
        }

        Assert.Equal("Total Index : 3", _panel.Message!.Value);
        Assert.False(_panel.SlotTemplate!.ActiveSelf);

        // The rows stack down the list, each below the one before.
        Frames(1);
        Assert.True(rows[1].Transform.Position.Y < rows[0].Transform.Position.Y);
        Assert.True(rows[2].Transform.Position.Y < rows[1].Transform.Position.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_rows_in_a_row_leaves_only_the_last_voice_playing(bool sameFrame)
    {
        List<PlayVoiceSlot> rows = Rows();
        rows[0].GetComponent<Button>()!.Press();
        if (!sameFrame)
        {
            Frames(2);
            Assert.Same(_voices[0], Assert.Single(PlayingVoices()).Clip);
        }

        // These two presses have no frame between them, and with sameFrame the press on row 0
        // joins them. The middle row comes last, so a pick by lowest or highest index would fail.
        rows[2].GetComponent<Button>()!.Press();
        rows[1].GetComponent<Button>()!.Press();
        Frames(2);

        AudioSource voice = Assert.Single(PlayingVoices());
        Assert.Same(_voices[1], voice.Clip);
        Assert.Equal(1f, voice.Volume);
    }
}
