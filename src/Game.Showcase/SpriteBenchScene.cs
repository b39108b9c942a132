using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>The sprite benchmark's scene: the test card's pictures scattered over the view, many times over.</summary>
public static class SpriteBenchScene
{
    /// <summary>Scatters the sprites over the view with a fixed seed: four pictures, a third of them turned, a fifth tinted.</summary>
    public static void Populate(EngineHost host, int count)
    {
        var graphics = host.Backend.Graphics;
        Sprite[] sprites =
        {
            Sprite.FromTexture(ShowcaseTextures.Upload(graphics, ShowcaseTextures.Apple(), "apple"), 128f),
            Sprite.FromTexture(ShowcaseTextures.Upload(graphics, ShowcaseTextures.Chick(), "chick"), 128f),
            Sprite.FromTexture(ShowcaseTextures.Upload(graphics, ShowcaseTextures.Arrow(), "arrow"), 128f),
            Sprite.FromTexture(ShowcaseTextures.Upload(graphics, ShowcaseTextures.BlankFruit(), "fruit"), 128f),
        };
        Color[] tints = { ShowcaseTextures.TintRed, ShowcaseTextures.TintOrange, ShowcaseTextures.TintYellow, ShowcaseTextures.TintPurple };

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = ShowcaseScene.ViewHalfHeight;
        camera.BackgroundColor = UiStyle.Sky;

        var random = new Random(20240601);
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Sprite");
            go.Transform.Position = new Vector3((float)(random.NextDouble() * 12.4 - 6.2), (float)(random.NextDouble() * 6.8 - 3.4), 0);
            if (i % 3 == 0) go.Transform.LocalRotation = (float)(random.NextDouble() * 360);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[random.Next(sprites.Length)];
            if (i % 5 == 0) r.Color = tints[random.Next(tints.Length)];
        }
    }
}
