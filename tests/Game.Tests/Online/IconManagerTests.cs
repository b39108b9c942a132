/*
 * Checks the profile-picture loader with a fake downloader whose downloads stay open until a test
 * calls Succeed or Fail. mmmImageLoads adds a request, and stepping the host lets the loader start
 * a download, put a finished picture on its images or move on to the next request. The constructor
 * sets the static Downloader before it adds the loader, then runs a frame. New images start with
 * the default avatar, so comparing sprites tells whether the loader touched them.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The profile-picture loader: one download at a time, every asker served, kept pictures as a cache.</summary>
[Collection(HostCollection.Name)]
public sealed class IconManagerTests : DataHostTest
{
    private readonly FakePictures _pictures = new();
    private readonly QuillIconManager _loader;
    private readonly Sprite _avatar;

    public IconManagerTests()
    {
        QuillIconManager.Downloader = _pictures;
        _loader = new GameObject("QuillIconManager").AddComponent<QuillIconManager>();
        _avatar = Sprite.FromTexture(new Texture(64, 64, null, "default avatar"));
        Host.Frames(1);
    }

    private Image NewImage()
    {
        var image = UIObject.Create("Avatar").AddComponent<Image>();
        image.Sprite = _avatar;
        return image;
    }

    /// <summary>
    /// A quarter of a second gives the loader time for its next piece of work; tests call it again
    /// where a wrongly started download should have a chance to show up.
    /// </summary>
    private void Turn() => Host.Step(0.25f);

    [Fact]
    public void Two_requests_for_one_user_are_served_by_one_download_keyed_by_the_Facebook_id()
    {
        var a = NewImage();
        var b = NewImage();
        _loader.mmmImageLoads(a, true, "fb-1", "g-1", "https://g.example/p.png", "https://fb.example/p.png");
        // The flag, the second id and its address differ from the first request; sharing "fb-1" is
        // enough to join them.
        _loader.mmmImageLoads(b, false, "fb-1", "", "", "https://fb.example/p.png");
        Turn();
        Turn();

        var download = Assert.Single(_pictures.Downloads);
        Assert.Equal("https://fb.example/p.png", download.Url);
        download.Succeed(FakePictures.Png(96, 80));
        Turn();

        // The width of 96 comes from the header built by Png, so it proves the downloaded bytes
        // were used and not the 64-pixel avatar.
        Assert.Equal(96, a.Sprite!.Texture.Width);
        Assert.Same(a.Sprite, b.Sprite);
        Assert.Equal(Vector2.Zero, a.Sprite.Pivot);
        Assert.Empty(_pictures.Downloads.Skip(1));
    }

    [Fact]
    public void A_kept_picture_is_put_on_a_later_image_at_once()
    {
        var first = NewImage();
        _loader.mmmImageLoads(first, true, "", "g-2", "https://g.example/q.png", "");
        Turn();
        _pictures.Downloads[0].Succeed(FakePictures.Png(50, 50));
        Turn();

        var later = NewImage();
        _loader.mmmImageLoads(later, true, "", "g-2", "https://g.example/q.png", "");

        Assert.Same(first.Sprite, later.Sprite);
        // A picture fresh from its download has a zero pivot, as the test above shows; after being
        // served from the kept ones it is centred, and the first image shows that same sprite.
        Assert.Equal(new Vector2(0.5f, 0.5f), later.Sprite!.Pivot);
        Assert.Single(_pictures.Downloads);
    }

    /// <summary>
    /// The cases are an empty body, bytes that are not a picture, and null, which stands for a
    /// download that itself fails.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a picture")]
    [InlineData(null)]
    public void A_failed_download_keeps_the_avatar_and_the_next_request_tries_again(string? outcome)
    {
        var image = NewImage();
        _loader.mmmImageLoads(image, true, "fb-3", "", "", "https://fb.example/broken.png");
        Turn();
        var download = _pictures.Downloads[0];
        if (outcome == null) download.Fail("HTTP 404");
        else download.Succeed(global::System.Text.Encoding.UTF8.GetBytes(outcome));
        Turn();

        Assert.Same(_avatar, image.Sprite);
        // An empty mUserID shows that the failure released the loader. The failed entry must not
        // count as a kept picture either, or the request below would start no second download.
        Assert.Equal("", _loader.mUserID);
        _loader.mmmImageLoads(NewImage(), true, "fb-3", "", "", "https://fb.example/broken.png");
        Turn();
        Turn();
        Assert.Equal(2, _pictures.Downloads.Count);
    }

    [Fact]
    public void An_empty_address_finishes_without_a_download()
    {
        var image = NewImage();
        _loader.mmmImageLoads(image, true, "fb-4", "", "", "");
        Turn();
        Turn();

        Assert.Empty(_pictures.Downloads);
        // The entry is marked as done although nothing was fetched, so an empty address cannot
        // hold up requests behind it.
        Assert.True(_loader.arrQuillImageIconData[0].isLoads);
        Assert.Same(_avatar, image.Sprite);
    }

    [Fact]
    public void A_download_that_never_ends_is_given_up_and_frees_the_loader()
    {
        _loader.mmmImageLoads(NewImage(), false, "fb-5", "", "", "https://fb.example/slow.png");
        _loader.mmmImageLoads(NewImage(), false, "fb-6", "", "", "https://fb.example/next.png");
        Turn();
        // One step runs past the time limit, and within it the loader both gives up the first
        // download and starts the second.
        Host.Step(_loader.mTimeOut + 1f);

        Assert.Equal(2, _pictures.Downloads.Count);
        Assert.Equal("https://fb.example/next.png", _pictures.Downloads[1].Url);
    }

    [Fact]
    public void An_image_gone_before_its_picture_came_is_left_alone_and_its_entry_dropped()
    {
        var image = NewImage();
        _loader.mmmImageLoads(image, false, "fb-7", "", "", "https://fb.example/p.png");
        Turn();
        Host.Destroy(image.GameObject);
        // The frame lets the destruction take effect before the bytes arrive, so the loader meets
        // an image that is already gone.
        Host.Frames(1);
        _pictures.Downloads[0].Succeed(FakePictures.Png(10, 10));
        Turn();
        Turn();

        Assert.Empty(_loader.arrQuillImageIconData);
    }

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
