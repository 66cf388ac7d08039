/*
 * Checks how the cloud server setting picks between the HTTP cloud and the local one. Address()
 * turns the setting into a usable address or null, and CloudServerFeature.Register acts on it
 * while the host is being set up. The tests then look at the registered services and the ranking
 * address, so no server has to answer.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Cloud;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;
using Trivia.Profile.Server;

namespace Trivia.Tests.Profile.Server;

public sealed class CloudServerFeatureTests
{
    /// <summary>
    /// A bare host gains a trailing slash when the parsed address is printed. Text without an http
    /// or https scheme gives null, even when host and port look right.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("https://game.example/api/", "https://game.example/api/")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("ftp://127.0.0.1/", null)]
    [InlineData("127.0.0.1:5080", null)]
    [InlineData("not an address", null)]
    public void Only_an_http_or_https_address_names_a_server(string setting, string? address)
    {
        Assert.Equal(address, new CloudServerSettings { cloudServerUrl = setting }.Address()?.ToString());
    }

    [Fact]
    public void With_a_server_set_the_identity_documents_and_ranking_are_the_server_s()
    {
        using var host = new HeadlessHost(app =>
        {
            app.Services.Register(new CloudServerSettings { cloudServerUrl = "http://127.0.0.1:9" });
            CloudServerFeature.Register(app);
        });

        Assert.IsType<HttpCloudIdentity>(CloudServices.Identity(host.App));
        Assert.IsType<HttpDocumentStore>(CloudServices.Documents(host.App));
        // The ranking address is derived from the server's address, replacing the one in the
        // loaded game configuration.
        Assert.Equal("http://127.0.0.1:9/v1/rankings/gold?limit=100", ConfigLoader.Get<GameConfiguration>(host.App).goldRankingUrl);
    }

    [Fact]
    public void Without_one_the_offline_cloud_and_the_shipped_feed_stay()
    {
        using var host = new HeadlessHost(app =>
        {
            app.Services.Register(new CloudServerSettings());
            CloudServerFeature.Register(app);
        });

        Assert.IsType<LocalCloudIdentity>(CloudServices.Identity(host.App));
        Assert.Equal("http://ranking.trivia.local/goldRanking", ConfigLoader.Get<GameConfiguration>(host.App).goldRankingUrl);
        // A new loader reads the settings from the package rather than taking the instance
        // registered above, so this checks the shipped value.
        Assert.Equal("", new ConfigLoader(PackageFolder.For(host.App), Resources.For(host.App))
            .Load<CloudServerSettings>().cloudServerUrl);
    }
}
