using Quellbrin.Content.Scenes;
using Quellbrin.Content.Sounds;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Tests.Sounds;

/// <summary>The sound manager's scene fills every slot the game plays, with loops where the game loops them.</summary>
public sealed class SoundManagerSceneTests : WorldTest
{
    [Fact]
    public void Every_slot_holds_a_sound_and_the_looped_slots_hold_loops()
    {
        ContentIndex index = ContentIndex.Open(ContentIndex.FindRoot());
        var store = new AssetStore();
        foreach (string name in index.Names("sounds"))
        {
            // One sample is enough, since only the clip's name is used below.
            store.Add(name, new AudioClip(name, [0.5f], 1, SoundFormat.SampleRate));
        }

        World.Scenes.Source = new SceneLibrary(index, ComponentCatalog.Game, store);
        SceneLoad load = World.Scenes.LoadAdditive("snd_manager");
        Frames(2);
        CSoundManager manager = load.Scene.FindRoot("SoundManager")!.GetComponent<CSoundManager>()!;

        Assert.Equal((102, 102, 25, 102, 102), (manager.m_AudioClip.Length, manager.m_AudioClipJP.Length, manager.m_BgmClip.Length, manager.m_VoiceClip.Length, manager.m_VoiceClipJP.Length));
        // The checks below use the clips without testing for null, so a slot left empty has to
        // fail here first.
        Assert.All([.. manager.m_AudioClip, .. manager.m_AudioClipJP, .. manager.m_BgmClip, .. manager.m_VoiceClip, .. manager.m_VoiceClipJP], Assert.NotNull);
        Assert.Equal("se/ok", manager.m_AudioClip[(int)CSoundManager.eID.OK]!.Name);
        Assert.Equal("se/sys_counterattackstart2", manager.m_AudioClip[(int)CSoundManager.eID.SYS_COUNTERATTACKSTART2]!.Name);

        // The clip's name leads back to its recipe file, and a recipe of kind `Music` counts as a
        // loop.
        bool Loops(AudioClip clip) => RecipeReader.Read(File.ReadAllText(index.Lookup("sounds", clip.Name)!), clip.Name).Kind == SoundKind.Music;
        for (var id = CSoundManager.eID.START; id < CSoundManager.eID.MAX; id++)
        {
            // Apart from `EXCEEDLOOP`, the looped ids are a contiguous range of the enum, both
            // ends included. An id inserted between them would be expected to loop too.
            bool looped = id is CSoundManager.eID.EXCEEDLOOP || id is >= CSoundManager.eID.ENV_CITY and <= CSoundManager.eID.ENV_ICETOWER;
            Assert.True(looped == Loops(manager.m_AudioClip[(int)id]!), id + " should " + (looped ? "" : "not ") + "loop");
        }

        Assert.All(manager.m_BgmClip, clip => Assert.True(Loops(clip!), clip!.Name));
        Assert.False(Loops(manager.m_VoiceClip[CSoundManager.FallbackVoice]!));
    }
}
