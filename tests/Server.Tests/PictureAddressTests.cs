using Farmstead.Server.Input;

namespace Farmstead.Server.Tests;

public class PictureAddressTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("https://lh3.pictures.example.com/a/photo.png", true)]
    [InlineData("http://93.184.215.14/me.png", true)]
    [InlineData("https://[2606:2800:21f:cb07:6820:80da:af6b:8b2c]/me.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://pictures.example.com/me.png", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:image/png;base64,AAAA", false)]
    [InlineData("/avatars/1.png", false)]
    [InlineData("http://localhost/me.png", false)]
    [InlineData("http://printer.localhost/me.png", false)]
    [InlineData("http://router/me.png", false)]
    [InlineData("http://nas.local/me.png", false)]
    [InlineData("http://127.0.0.1:8080/me.png", false)]
    [InlineData("http://127.1/me.png", false)]
    [InlineData("http://2130706433/me.png", false)]
    [InlineData("http://0x7f000001/me.png", false)]
    [InlineData("http://0.0.0.0/me.png", false)]
    [InlineData("http://10.1.2.3/me.png", false)]
    [InlineData("http://172.16.0.1/me.png", false)]
    [InlineData("http://172.31.255.255/me.png", false)]
    [InlineData("http://192.168.0.1/me.png", false)]
    [InlineData("http://169.254.169.254/latest/meta-data", false)]
    [InlineData("http://100.64.0.1/me.png", false)]
    [InlineData("http://224.0.0.1/me.png", false)]
    [InlineData("http://[::1]/me.png", false)]
    [InlineData("http://[::ffff:192.168.0.1]/me.png", false)]
    [InlineData("http://[fd00::1]/me.png", false)]
    [InlineData("http://[fe80::1]/me.png", false)]
    [InlineData("http://user:pass@pictures.example.com/me.png", false)]
    public void Only_public_http_addresses_are_picture_addresses(string address, bool allowed)
    {
        Assert.Equal(allowed, PictureAddress.IsAllowed(address));
    }
}
