namespace Farmstead.Engine.Net;

/// <summary>Sends HTTP requests; answers are read by routines on the main thread.</summary>
public interface IWebService
{
    WebRequest Send(WebRequestSpec spec);
}
