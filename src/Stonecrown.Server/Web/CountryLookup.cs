using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;

namespace Stonecrown.Server.Web;

/// <summary>The server has no map of addresses. It passes on what a proxy knows, or else names its own system's region.</summary>
internal sealed class CountryLookup(string? proxyHeader)
{
    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(WebPaths.Country, Answer);

    private Task Answer(HttpContext http)
    {
        var fromProxy = proxyHeader is null ? "" : http.Request.Headers[proxyHeader].ToString();
        var country = IsCountry(fromProxy) ? fromProxy : CultureInfo.InstalledUICulture.Name.Split('-').Skip(1).FirstOrDefault(IsCountry);
        Require.That(country is not null, BackendErrorKind.NotFound, "The country is not known.");
        http.Response.ContentType = "text/plain";
        return http.Response.WriteAsync(country.ToUpperInvariant());
    }

    private static bool IsCountry(string code) => code.Length == 2 && code.All(char.IsAsciiLetter);
}
