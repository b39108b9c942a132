namespace Farmstead.Engine.Net;

/// <summary>Downloads pictures by address (http and https only, with a size cap and a timeout); the answer is read on the main thread.</summary>
public interface IPictureDownloader
{
    PictureDownload Download(string url);
}
