/*
 * Checks, without a window, the values that drawing relies on: which materials a renderer lists,
 * how a camera measures its target, which texture sizes are accepted and which commands a raw
 * image yields. Most tests set properties and read them straight back. The raw image test also
 * needs a canvas and one host frame before it collects the draw commands. Expected pixel values
 * depend on the shared Screen size, so the tests that use them set it first.
 */
using System.Numerics;
using Sinkhole.Engine;
using Sinkhole.Engine.Tests.UI;

namespace Sinkhole.Engine.Tests;

/// <summary>What the window host reads to draw: material lists, cameras drawing into render textures, raw images.</summary>
public sealed class DrawingDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SwappingTheFirstMaterialKeepsTheOthersAndTheListHandedOutIsACopy()
    {
        var renderer = new GameObject("crate").AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box();
        var (wood, outline, glass) = (new Material(Color.red), new Material(Color.black), new Material(Color.white));
        // A mesh without a material is not enough to be visible.
        Assert.False(renderer.IsVisible);

        renderer.materials = new[] { wood, outline };
        // The single-material property replaces only the first entry, so the outline stays second.
        renderer.material = glass;
        Assert.Equal(new[] { glass, outline }, renderer.materials);

        // Changing the array read out does not change the renderer; changing a material in it does.
        var list = renderer.materials;
        list[1] = wood;
        list[0]!.color = Color.green;
        Assert.Same(outline, renderer.GetMaterial(1));
        Assert.Equal(Color.green, renderer.material!.color);

        // A list whose first entry is empty still draws with the rest.
        renderer.materials = new Material?[] { null, outline };
        Assert.True(renderer.IsVisible);
        // The list has an entry but no material in it, so there is nothing to draw with.
        renderer.materials = new Material?[] { null };
        Assert.False(renderer.IsVisible);

        renderer.materials = new[] { wood };
        // Clearing the only entry empties the list, rather than leaving one null entry to be
        // counted.
        renderer.material = null;
        Assert.Equal(0, renderer.materialCount);
    }

    [Fact]
    public void ACameraDrawingIntoATextureMeasuresInItsPixelsAndIsNeverTheMainCamera()
    {
        Screen.SetSize(1280, 720);
        var screen = new GameObject("screen camera").AddComponent<Camera>();
        // Carries the main camera tag on purpose: drawing into a texture must outweigh the tag.
        var previewObject = new GameObject("preview camera") { tag = Camera.MainCameraTag };
        var preview = previewObject.AddComponent<Camera>();
        preview.targetTexture = new RenderTexture(256, 128);

        Assert.Same(screen, Camera.main);
        // 256 / 128 from the texture, not the 16:9 of the screen.
        Assert.Equal(2f, preview.aspect);
        Assert.Equal(16f / 9f, screen.aspect, 1e-5f);
        // A point straight ahead must land in the middle of the texture, (128, 64), and the ray
        // back through that pixel must run along z.
        var centre = preview.WorldToScreenPoint(previewObject.transform.position + new Vector3(0, 0, 5));
        Assert.Equal(new Vector2(128, 64), new Vector2(centre.X, centre.Y), new Vector3Comparer(1e-3f));
        var (_, direction) = preview.ScreenPointToRay(new Vector2(128, 64));
        Assert.Equal(Vector3.UnitZ, direction, new Vector3Comparer(1e-5f));

        // Drawing to the screen again, the tagged camera is preferred to the untagged one made
        // before it.
        preview.targetTexture = null;
        Assert.Same(preview, Camera.main);
    }

    /// <summary>
    /// Zero on either side, a negative width and one pixel above the limit must each be refused by
    /// the constructor.
    /// </summary>
    [Theory]
    [InlineData(0, 64)]
    [InlineData(64, 0)]
    [InlineData(-1, 16)]
    [InlineData(RenderTexture.MaxSize + 1, 16)]
    public void ARenderTextureNeedsASizeTheHostCanDraw(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(width, height));

    [Fact]
    public void ARenderTextureMadeLikeAnotherTakesItsSize()
    {
        var template = new RenderTexture(300, 200) { name = "card" };
        var copy = new RenderTexture(template);
        // The name is taken over along with the size.
        Assert.Equal((300, 200, "card"), (copy.width, copy.height, copy.name));
        Assert.NotSame(template, copy);
    }

    [Fact]
    public void ARawImagePaintsItsTextureWithTheUvRectInTexturePixelsFromTheTop()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var target = new RenderTexture(200, 100);
        var image = UiFixture.Centered("preview", canvas.transform, Vector2.Zero, new Vector2(400, 200)).gameObject.AddComponent<RawImage>();
        image.texture = target;
        image.uvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);
        // Four bytes for each of the 4 x 8 pixels.
        var picture = new Sprite("dot", 4, 8, new byte[4 * 8 * 4]);
        var other = UiFixture.Centered("sprite", canvas.transform, new Vector2(0, 300), new Vector2(40, 80)).gameObject.AddComponent<RawImage>();
        other.texture = picture;
        var blank = UiFixture.Centered("blank", canvas.transform, new Vector2(0, -300), new Vector2(10, 10)).gameObject.AddComponent<RawImage>();
        blank.color = Color.red;
        host.Frame();

        var commands = ScreenPainters.Collect(new ScreenDrawList()).Commands;
        // Only the first image shows a render texture, so exactly one command may carry one.
        var shown = Assert.Single(commands, c => c.renderTexture != null);
        Assert.Same(target, shown.renderTexture);
        // The top left corner: the screen's centre (960, 540) less half the image's 400 x 200.
        Assert.Equal(new Vector2(760, 440), shown.position);
        Assert.Equal(new Vector2(400, 200), shown.size);
        // The upper half of the texture (uv y 0.5 to 1) is its first 50 rows counted from the top.
        Assert.Equal(new Vector2(50, 0), shown.sourcePosition);
        // Half of the texture's 200 x 100 each way; the left edge at 50 is 0.25 of its width.
        Assert.Equal(new Vector2(100, 50), shown.sourceSize);

        var sprite = Assert.Single(commands, c => c.sprite != null);
        Assert.Same(picture, sprite.sprite);
        // No uvRect was set, so the whole 4 x 8 sprite is the source, although it is shown at 40 x
        // 80.
        Assert.Equal(new Vector2(4, 8), sprite.sourceSize);
        // An image without a texture still paints, as a plain rectangle in its colour.
        Assert.Contains(commands, c => c.kind == ScreenDrawKind.Rect && c.color == Color.red);

        image.SetNativeSize();
        // The native size is that of the part shown, 100 x 50, not the whole texture.
        Assert.Equal(new Vector2(100, 50), ((RectTransform)image.transform).rect.size);
    }
}
