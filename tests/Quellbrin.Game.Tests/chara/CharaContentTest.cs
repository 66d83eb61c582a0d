using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>Characters put together from the real part scenes and baked figures: the managers a template needs, and its loading.</summary>
public abstract class CharaContentTest : FoundationTest
{
    protected CharaContentTest()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        new GameObject("loader").AddComponent<CSceneLoader>();
        new GameObject("CharaManager").AddComponent<CCharaManager>();
        BakedContent.Value.Attach(World);
        CChara.m_ObjectList.Clear();
        CChara.ms_bUpdate = CChara.ms_bMainUpdate = true;
    }

    /// <summary>The fixture has no effect content: a player's sword asks for its trail's texture all the same.</summary>
    protected override bool IsExpectedError(string line) => CharaTest.IsMissingEffect(line);

    public override void Dispose()
    {
        CChara.m_ObjectList.Clear();
        base.Dispose();
    }

    /// <summary>The character of the template of that code, once at its main step, or as far as it got in a second.</summary>
    protected CChara? LoadTemplate(string code)
    {
        World.Scenes.LoadAdditive(code);
        CChara? chara = null;
        for (int i = 0; i < 60 && chara is not { m_Step: CChara.eSTEP.MAIN }; i++)
        {
            World.Frame();
            chara ??= World.FindObject(code)?.GetComponent<CChara>();
        }

        return chara;
    }
}
