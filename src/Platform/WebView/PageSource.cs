namespace Glimmerock.Platform;

/// <summary>Fetches pages. Those of the game's own site are packaged with it, under resources/pages.</summary>
sealed class PageSource(HttpClient http, string siteHost)
{
    /// <exception cref="IOException">The page could not be had.</exception>
    public async Task<string> ReadAsync(Uri address)
    {
        await Task.Yield();
        if (address.IsFile)
            return await OutsideWork.Run(() => File.ReadAllTextAsync(address.LocalPath));

        // The path stays escaped, so that it cannot climb out of the folder.
        if (address.Host == siteHost)
            return await OutsideWork.Run(() => File.ReadAllTextAsync(ResourceFolder.PathOf("pages" + address.AbsolutePath)));

        var reply = await http.FetchAsync(address.AbsoluteUri);
        return reply.Result == WebResult.Success ? reply.Text : throw new IOException(reply.Error);
    }
}
