namespace Velmora.Game;

/// <summary>Requests for texts, pictures and file sizes, as timed routines that end with their object.</summary>
public class NetworkExtensions : Behaviour
{
    public static float ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    /// <summary>Calls back with the body, whatever the status, or with null after a network failure.</summary>
    public void SendRequestGetText(string strUrl, Action<string?> funcCallBack, int nTimeOutSec) =>
        StartRoutine(Web.Get(strUrl, nTimeOutSec, request => funcCallBack(Web.TextOf(request)), Web.LargestText));

    public void SendRequestGetTexture(string strUrl, Action<Picture?> funcCallBack, int nTimeOutSec) =>
        SendRequest(strUrl, request => funcCallBack(Web.PictureOf(request)), nTimeOutSec);

    public void SendRequest(string strUrl, Action<HttpCall>? funcCallBack, int nTimeOutSec) =>
        StartRoutine(Web.Get(strUrl, nTimeOutSec, funcCallBack));

    /// <summary>Reports the files' total size in megabytes.</summary>
    public Routine _SendRequestGetFileSize(IEnumerable<string> strUrls, Action<float> oDataSize)
    {
        float total = 0;
        foreach (string url in strUrls)
            yield return Wait.For(StartRoutine(_SendRequestGetFileSize(url, size => total += size)));
        oDataSize(total);
    }

    /// <summary>Reports a file's size in megabytes; 0 if the server does not say.</summary>
    public Routine _SendRequestGetFileSize(string strUrl, Action<float> oDataSize)
    {
        var request = Web.Send(HttpMethod.Head, strUrl, headersOnly: true);
        yield return Wait.Until(() => request.IsDone);
        oDataSize(ConvertBytesToMegabytes(long.TryParse(request.Header("Content-Length"), out long bytes) ? bytes : 0));
    }
}
