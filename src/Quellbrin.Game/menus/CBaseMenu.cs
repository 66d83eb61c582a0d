using System.Globalization;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The base menu of the BASEMENU status, over a base field whose look follows the counter-attacks. Play reaches it
/// only after a re-made character and from the title's slot menus; between missions the lobby's menu serves.
/// </summary>
public sealed class CBaseMenu : BaseMenuScreen
{
    public const string SceneName = "basemenu";

    /// <summary>The base field scene loaded last; -1 until the first base menu.</summary>
    public static int m_BaseMenuFieldNo = -1;

    public static string FieldSceneName(int no) => FieldScenePrefix + no.ToString(CultureInfo.InvariantCulture);

    protected override void StartBaseField(int no)
    {
        m_BaseMenuFieldNo = no;
        CSceneLoader.LoadLevelAdditiveAsync(FieldSceneName(no));
        CGIndJournalMenu.Load();
    }

    /// <summary>The base field goes with the menu, however the menu ends.</summary>
    protected override void OnDestroyed()
    {
        if (m_BaseMenuFieldNo != -1 && World.Current.Scenes.IsLoadedOrLoading(FieldSceneName(m_BaseMenuFieldNo)))
        {
            CSceneLoader.Unload(FieldSceneName(m_BaseMenuFieldNo));
        }
    }

    /// <summary>Ends the screen: the menu, with its base field, then its scene.</summary>
    public static void Term()
    {
        if (World.Current.FindObject(SceneName) is not { } menu)
        {
            return;
        }

        menu.Destroy();
        CSceneLoader.Unload(SceneName);
    }
}
