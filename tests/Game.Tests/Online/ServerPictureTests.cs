/*
 * Signs in to a running server, lets QuillIconManager download the account's picture into an
 * Image, and checks ServerPicture.Current, which points a picture address at the server in use.
 * The first test covers the whole path, with the current address or one kept with an old port; the
 * second covers the rewriting rule alone.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>A provider account's picture from the server at sign-in, fetched by the picture loader as in real play.</summary>
[Collection(HostCollection.Name)]
public sealed class ServerPictureTests : LiveHostTest
{
    /// <summary>
    /// The sign-in answers through callbacks, so this waits until the account arrives. A refusal
    /// fails the test from its callback.
    /// </summary>
    private ProviderAccount SignIn()
    {
        ProviderAccount? account = null;
        Account.ProviderSignIn(SignInKind.Google, "Picture Farmer", "correct horse 42", a => account = a, r => Assert.Fail(r));
        WaitFor(() => account != null, "the sign-in");
        return account!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sign_ins_picture_address_loads_also_when_a_record_kept_it_from_an_earlier_port(bool stalePort)
    {
        var account = SignIn();
        Assert.Equal(Server.BaseAddress + "avatars/" + account.id + ".png", account.pictureUrl);
        var address = stalePort ? "http://127.0.0.1:9/avatars/" + account.id + ".png" : account.pictureUrl;
        var loader = new GameObject("QuillIconManager").AddComponent<QuillIconManager>();
        var image = UIObject.Create("Avatar").AddComponent<Image>();
        // The 4 by 4 default is told from the 128 by 128 download by reference first, then by
        // size.
        var before = Sprite.FromTexture(new Texture(4, 4, null, "default avatar"));
        image.Sprite = before;

        loader.mmmImageLoads(image, false, "", account.id, address, "");
        // The download is not a web request of the probe: frames go at about the pace of real ones meanwhile.
        WaitFor(() =>
        {
            Thread.Sleep(5);
            return image.Sprite != before;
        }, "the picture");

        Assert.Equal((128, 128), (image.Sprite!.Texture.Width, image.Sprite.Texture.Height));
    }

    /// <summary>
    /// Only a loopback address whose path stays under avatars is moved. The second case has that
    /// prefix, but its dot segments lead to db.png outside the folder.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/avatars/123.png", true)]
    [InlineData("http://127.0.0.1:9/avatars/../db.png", false)]
    [InlineData("http://127.0.0.1:9/other/123.png", false)]
    [InlineData("https://pictures.example/avatars/123.png", false)]
    public void Only_the_servers_own_picture_addresses_are_pointed_at_the_server_in_use(string address, bool moved)
    {
        Assert.Equal(moved ? Server.BaseAddress + "avatars/123.png" : address, ServerPicture.Current(address));
    }
}
