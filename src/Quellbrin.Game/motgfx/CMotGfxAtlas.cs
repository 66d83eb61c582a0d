using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// A baked art file as figures read it: one bank of named images for each texture page. Figures of the first kind
/// name one in their scene data instead of listing images by hand.
/// </summary>
public sealed class CMotGfxAtlas(Texture[] textures, CMotGfxData.sTextureAtlasBnk[] banks)
{
    public Texture[] m_Textures = textures;
    public CMotGfxData.sTextureAtlasBnk[] m_Banks = banks;
}
