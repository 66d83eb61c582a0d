/*
 * Loads the shop scene, the dialog scene and any extra scenes for the tests that derive from it,
 * then finds the shop. The table source is static, so it is replaced for the test and put back in
 * Dispose.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Game.Tests.Hud;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored shop on the real content and tables, with the publisher's dialog and any further scenes named.</summary>
public abstract class ShopTest : HudTest
{
    /// <summary>
    /// Field initialisers run before any constructor body, so this holds the source from before the
    /// replacement.
    /// </summary>
    private readonly ITableSource? _tables = CGameManager.TableSource;

    protected ShopTest(params string[] alsoScenes)
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        CGameManager.TableSource = new ContentTables();
        HudContent.Content.Attach(World);
        foreach (string scene in alsoScenes.Append("publisherdialog").Append("VurelShop"))
        {
            World.Scenes.LoadAdditive(scene);
        }

        // The scenes get a few frames before the shop is looked up.
        Frames(3);
        Shop = UIPanelShop.Find()!;
    }

    protected UIPanelShop Shop { get; }

    public override void Dispose()
    {
        CGameManager.TableSource = _tables;
        base.Dispose();
    }
}
