using System.Net;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class StandInServersTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("quillmarsh-content-").FullName;
    private readonly HttpClient _client = new();

    public StandInServersTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Bundles", "a"));
        File.WriteAllBytes(Path.Combine(_content, "Bundles", "a", "b.bundle"), [5, 6]);
        File.WriteAllBytes(Path.Combine(_content, "secret.txt"), [9]);
    }

    public void Dispose()
    {
        _client.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public async Task Scripted_answers_go_first_in_order_then_the_services_answer_and_every_request_is_recorded()
    {
        using StandInServers servers = StandInServers.Start(_content)!;
        servers.Script("qvcs/a/b.bundle", StandInAnswer.WithStatus(503), new StandInAnswer { Body = [1], Headers = { ["X-Test"] = "1" } });

        var answers = new List<(HttpStatusCode, byte[])>();
        for (int i = 0; i < 3; i++)
        {
            using HttpResponseMessage response = await _client.GetAsync(servers.Url("qvcs/a/b.bundle"));
            answers.Add((response.StatusCode, await response.Content.ReadAsByteArrayAsync()));
        }

        using HttpResponseMessage missing = await _client.PostAsync(servers.Url("nothing/here"), new ByteArrayContent([3, 4]));

        Assert.Equal([HttpStatusCode.ServiceUnavailable, HttpStatusCode.OK, HttpStatusCode.OK], answers.Select(a => a.Item1));
        Assert.Equal([[], [1], [5, 6]], answers.Select(a => a.Item2));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        StandInRequest post = servers.Requests[^1];
        Assert.Equal(("POST", "nothing/here"), (post.Method, post.Path));
        Assert.Equal([3, 4], post.Body);
        Assert.StartsWith("http://127.0.0.1:", servers.BaseAddress);
    }

    [Theory]
    [InlineData("qvcs/a/b.bundle", 200)]
    [InlineData("qvcs/../secret.txt", 404)]
    [InlineData("qvcs/a/../../secret.txt", 404)]
    [InlineData("qvcs//etc/passwd", 404)]
    [InlineData("qvcs/a\\b.bundle", 404)]
    [InlineData("qvcs/", 404)]
    [InlineData("qvcs/a/missing.bundle", 404)]
    public void The_bundle_host_serves_only_files_inside_its_folder(string path, int status)
    {
        var service = new BundleService(_content);

        StandInAnswer? answer = service.Answer(new StandInRequest("GET", path, new Dictionary<string, string>(), []));

        Assert.Equal(status, answer!.Status);
    }

    [Fact]
    public async Task Two_hosts_listen_on_ports_of_their_own_and_a_stopped_host_refuses_connections()
    {
        StandInServers first = StandInServers.Start(_content)!;
        using StandInServers second = StandInServers.Start(_content)!;
        Assert.NotEqual(first.BaseAddress, second.BaseAddress);

        first.Dispose();

        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetAsync(first.Url("qvcs/a/b.bundle")));
        using HttpResponseMessage answer = await _client.GetAsync(second.Url("qvcs/a/b.bundle"));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }
}
