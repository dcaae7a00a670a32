/*
 * Checks how the game settles on the current time, from a time server's reply or, offline or after
 * a fruitless wait, from the device clock. The rounding and day tests set the clocks by hand. Most
 * others boot a game with FakeTimeServer as ServerTime.Client, step it frame by frame and complete
 * the recorded replies in a chosen order; Online does that set-up. Two tests run HttpTimeServer
 * against a loopback listener instead. ServerTime.Client is static, so whoever replaces it must
 * put the old one back.
 */
using System.Net;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

public class ClockTests
{
    /// <summary>
    /// Records each request and leaves its task open until a test completes it through Reply, so a
    /// test can answer late, out of order, with an error or not at all.
    /// </summary>
    private sealed class FakeTimeServer : ITimeServer
    {
        public readonly List<(string Url, TaskCompletionSource<string> Reply)> Calls = new();

        public Task<string> PostAsync(string url)
        {
            var reply = new TaskCompletionSource<string>();
            Calls.Add((url, reply));
            return reply.Task;
        }
    }

    private static HeadlessHost Host(TimeZoneInfo? zone = null)
    {
        var host = GameBoot.Host(new TableFixture().Build());
        if (zone is not null) host.Clock.Zone = zone;
        return host;
    }

    /// <summary>
    /// The expected day is found by shifting to UTC+8, cutting to whole days and shifting back. For
    /// 57,599, adding 28,800 gives 86,399, still day 0, hence -28,800; one second more reaches
    /// 86,400, day 1, hence 57,600.
    /// </summary>
    [Theory]
    [InlineData(1_700_000_000L, 1_699_977_600L)] // 22:13:20 UTC: the UTC+8 day began at 16:00 UTC
    [InlineData(1_699_977_600L, 1_699_977_600L)] // exactly midnight at UTC+8
    [InlineData(1_699_977_599L, 1_699_891_200L)] // one second before it
    [InlineData(0L, -28_800L)]
    [InlineData(57_599L, -28_800L)]
    [InlineData(57_600L, 57_600L)]
    public void Today_is_midnight_at_utc_plus_8(long now, long today)
    {
        var host = Host();
        // Equal to localTime below, so no elapsed seconds are added and NowTime gives back the
        // server time unchanged.
        host.Clock.RealtimeSinceStartup = 10;
        (ServerTime.time, ServerTime.localTime) = (now, 10f);

        Assert.Equal(now, TimerModel.NowTime());
        Assert.Equal(today, TimerModel.Today());
    }

    /// <summary>
    /// The answer came at real time 10, so 12.5 leaves 2.5 elapsed seconds, which round to 2, while
    /// 13.5 leaves 3.5, which round to 4: halves go to the even number.
    /// </summary>
    [Theory]
    [InlineData(12.4, 1002)]
    [InlineData(12.5, 1002)]
    [InlineData(12.6, 1003)]
    [InlineData(13.5, 1004)]
    public void The_clock_adds_the_rounded_real_time_since_the_answer(double realtime, long now)
    {
        var host = Host();
        (ServerTime.time, ServerTime.localTime) = (1000, 10f);
        host.Clock.RealtimeSinceStartup = realtime;

        Assert.Equal(now, ServerTime.NowTime());
    }

    /// <summary>
    /// The two halves tell the rounding apart: 100.5 gives 100 and 101.5 gives 102, where cutting
    /// off would give 101 for the second and rounding halves up 101 for the first.
    /// </summary>
    [Theory]
    [InlineData(100.5, 100)]
    [InlineData(101.5, 102)]
    [InlineData(101.4, 101)]
    public void The_device_clock_rounds_half_to_even(double seconds, long expected)
    {
        var host = Host();
        host.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(seconds);

        Assert.Equal(expected, TimerModel.LocalTime());
    }

    [Fact]
    public void The_device_day_starts_at_local_midnight()
    {
        var host = Host();
        host.Clock.UtcNow = new DateTime(2026, 12, 1, 20, 0, 0, DateTimeKind.Utc); // 04:00 on 2 December at UTC+8

        var midnightAtUtc8 = new DateTimeOffset(2026, 12, 2, 0, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        Assert.Equal(midnightAtUtc8, TimerModel.LocalToday());

        // In UTC the same instant still falls on 1 December. The expected start is that date's
        // midnight less eight hours, 16:00 UTC on 30 November: the device's zone picks the date,
        // but the date's midnight is counted at UTC+8.
        host.Clock.Zone = TimeZoneInfo.Utc;
        var midnightUtc = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(midnightUtc - 28_800, TimerModel.LocalToday());
    }

    [Fact]
    public void Offline_the_device_clock_answers_on_the_first_frame()
    {
        var fake = new FakeTimeServer();
        var old = ServerTime.Client;
        try
        {
            var host = GameBoot.Host();
            // The fake is there to prove a negative: its list of calls must still be empty after
            // three more seconds.
            ServerTime.Client = fake;
            host.Boot(new GameEntry());
            long? raised = null;
            ServerTime.Event_ServerTime += t => raised = t;

            host.Frame();

            var device = (long)(host.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            Assert.True(ServerTime.webTime);
            // The device time is read after the frame and cut to whole seconds, so the answer may
            // lie one second behind it.
            Assert.InRange(ServerTime.time, device - 1, device);
            Assert.Equal(ServerTime.time, raised);
            Assert.Contains("info: 服务器时间" + ServerTime.time, host.Log.Lines);
            Assert.Equal(TimerModel.DayStart(device), TimerModel.Today());

            host.Run(3f);
            Assert.Empty(fake.Calls);
            Assert.InRange(TimerModel.NowTime(), device + 2, device + 4);
        }
        finally { ServerTime.Client = old; }
    }

    /// <summary>The device clock of the games booted against a time server.</summary>
    private static readonly DateTime DeviceStart = new(2027, 1, 15, 6, 0, 0, DateTimeKind.Utc);

    /// <summary>A game booted against a time server, stepped in quarter seconds.</summary>
    private sealed class Online : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this still holds the client from
        /// before the swap.
        /// </summary>
        private readonly ITimeServer _old = ServerTime.Client;
        public readonly FakeTimeServer Server = new();
        public readonly HeadlessHost Host;
        public readonly List<long> Answers = new();
        public int Errors;

        public Online(MemoryDataFolder? data = null)
        {
            var assets = new TableFixture().Build();
            assets.Files["settings.json"] = "{\"tableSalt\":\"" + TableFixture.Salt + "\",\"timeServer\":\"http://time.test/\"}";
            // The device clock two hours behind the answers the tests give (1,800,000,000 is 08:00 UTC that day).
            Host = GameBoot.Host(assets, data, DeviceStart);
            // Four frames make one second; the frame counts in the tests are read on that scale,
            // so changing the step would shift every timing they check.
            Host.FixedStep = 0.25f;
            ServerTime.Client = Server;
            Host.Boot(new GameEntry());
            ServerTime.Event_ServerTime += t => Answers.Add(t);
            ServerTime.Event_ServerError += () => Errors++;
        }

        public void Dispose() => ServerTime.Client = _old;
    }

    [Fact]
    public void Requests_go_out_about_once_a_second_and_the_first_answer_wins()
    {
        using var o = new Online();

        o.Host.Frames(4); // 1 s
        Assert.Empty(o.Server.Calls);
        o.Host.Frames(6); // 2.5 s
        Assert.Equal(new[] { "http://time.test/timestamp.php", "http://time.test/timestamp.php" }, o.Server.Calls.Select(c => c.Url));

        // The later request is answered first, and its time is the one kept, so what counts is the
        // order of the replies and not of the requests. The space and the line break around the
        // number are tolerated.
        o.Server.Calls[1].Reply.SetResult(" 1800000000\n");
        o.Server.Calls[0].Reply.SetResult("1900000000");
        o.Host.Frame();

        Assert.True(ServerTime.webTime);
        Assert.Equal(1_800_000_000, ServerTime.time);
        // Eleven frames of a quarter second have run when the answer is taken up.
        Assert.Equal(2.75f, ServerTime.localTime);
        Assert.Equal(new[] { 1_800_000_000L }, o.Answers);

        // Ten more seconds bring no further request, and the clock moves on by itself from
        // 1,800,000,000 to 1,800,000,010.
        o.Host.Frames(40);
        Assert.Equal(2, o.Server.Calls.Count);
        Assert.Equal(1_800_000_010, ServerTime.NowTime());
    }

    [Fact]
    public void Failed_requests_raise_the_error_and_the_device_answers_when_the_wait_is_over()
    {
        using var o = new Online();

        o.Host.Frames(5);
        o.Server.Calls[0].Reply.SetException(new HttpRequestException("503"));
        o.Host.Frames(5);
        o.Server.Calls[1].Reply.SetResult("not a time");
        o.Host.Frame();

        // Only the failed request raises the error event; the unreadable reply leaves the count at
        // one, and neither of them sets the clock.
        Assert.Equal(1, o.Errors);
        Assert.Contains("warn: time server: 503", o.Host.Log.Lines);
        Assert.False(ServerTime.webTime);
        Assert.Equal(0, ServerTime.time);

        o.Host.Frames(8); // 4.75 s: still waiting
        Assert.False(ServerTime.webTime);
        o.Host.Frame(); // 5 s
        Assert.True(ServerTime.webTime);
        Assert.Equal(TimerModel.LocalTime(), ServerTime.time);
        Assert.Equal(3, o.Server.Calls.Count);

        // The third request was still open when the device clock answered. Its reply comes too
        // late to replace that time or to raise the event a second time.
        o.Server.Calls[2].Reply.SetResult("1800000000");
        o.Host.Frame();
        Assert.NotEqual(1_800_000_000, ServerTime.time);
        Assert.Single(o.Answers);
    }

    /// <summary>
    /// The cases cover zero, a negative number, years too early and too late, letters O in place of
    /// zeros, and a page of markup. Each must leave the time at 0, as if nothing had come.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1800000000")]
    [InlineData("1500000000")] // 2017
    [InlineData("4200000000")] // 2103
    [InlineData("18OOOOOOOO")]
    [InlineData("<html>busy</html>")]
    public void A_reply_that_is_no_plausible_time_is_refused_and_the_server_counts_as_silent(string body)
    {
        using var o = new Online();
        o.Host.Frames(10);

        o.Server.Calls[0].Reply.SetResult(body);
        o.Host.Frame();
        Assert.False(ServerTime.webTime);
        Assert.Equal(0, ServerTime.time);
        Assert.Contains(o.Host.Log.Lines, l => l.StartsWith("error: time server: the reply is not"));

        // A refusal does not end the wait: the other open request is still accepted, and its time
        // is the only one raised.
        o.Server.Calls[1].Reply.SetResult("1800000000");
        o.Host.Frame();
        Assert.Equal(1_800_000_000, ServerTime.time);
        Assert.Equal(new[] { 1_800_000_000L }, o.Answers);
    }

    /// <summary>
    /// Being ahead of the device clock alone is not enough for a refusal. In the fourth case the
    /// answer is a day ahead of the device but only 601 seconds past the save's time, so it is
    /// believed; in the third the save is an hour old and gives no support.
    /// </summary>
    [Theory]
    [InlineData(10L * 365 * 86400, null, false)] // ten years ahead, no save
    [InlineData(86400L, null, false)]            // a day ahead, no save
    [InlineData(86400L, -3600L, false)]          // a day ahead of a save an hour old
    [InlineData(86400L, 86400L - 600, true)]     // the save itself was written a day ahead: the answer agrees with it
    [InlineData(11L * 3600, null, true)]         // eleven hours ahead: believed
    public void An_answer_far_ahead_of_both_the_device_clock_and_the_save_is_refused_and_the_device_answers(long ahead, long? saveAt, bool believed)
    {
        long device = (long)(DeviceStart - DateTime.UnixEpoch).TotalSeconds;
        var data = new MemoryDataFolder();
        // With no saveAt the folder stays empty, as on a device without a save. Otherwise the
        // save's time is written relative to the same device start that the answer is built from.
        if (saveAt is { } at)
            data.Files[SD.FILE] = System.Text.Encoding.UTF8.GetBytes("\uFEFF{\"vercode\":\"0123456789abcdef\",\"version\":15000,\"time\":" + (device + at) + ",\"Pet\":null}");
        using var o = new Online(data);
        o.Host.Frames(5);
        // Five frames, 1.25 seconds, have passed since the device start; the extra second keeps
        // the answer's lead over the running device clock close to the stated one.
        long answer = device + 1 + ahead;
        o.Server.Calls[0].Reply.SetResult(answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        o.Host.Frame();

        if (believed)
        {
            Assert.Equal(answer, ServerTime.time);
            return;
        }
        Assert.False(ServerTime.webTime);
        var line = Assert.Single(o.Host.Log.Lines, l => l.StartsWith("error: time server: the reply lies too far ahead", StringComparison.Ordinal));
        Assert.True(line.Length < 140, line);
        // These frames bring the total to 22, or 5.5 seconds, just past the five-second wait.
        o.Host.Frames(16); // the wait ends: the device clock answers, as for a dead server
        Assert.True(ServerTime.webTime);
        Assert.InRange(ServerTime.time, device + 4, device + 6);
        // The clock and the time a save would carry stay honest.
        long now = TimerModel.LocalTime();
        Assert.InRange(TimerModel.NowTime(), now - 1, now + 1);
        Assert.InRange(System.Text.Json.Nodes.JsonNode.Parse(SD.Ist.GameData())!["time"]!.GetValue<long>(), now - 1, now + 1);
        Assert.DoesNotContain(o.Answers, a => a == answer);
    }

    [Fact]
    public void A_flood_of_a_reply_is_cut_short_and_only_its_start_reaches_the_log()
    {
        using var o = new Online();
        o.Host.Frames(10);
        // More than a million digits: the refusal must come out as a single log line of under 120
        // characters, not as a copy of the reply.
        o.Server.Calls[0].Reply.SetResult(new string('9', 1 << 20));
        o.Host.Frames(11); // the wait ends with no good answer: the device clock answers

        Assert.True(ServerTime.webTime);
        Assert.InRange(ServerTime.time, TimerModel.LocalTime() - 6, TimerModel.LocalTime());
        var line = Assert.Single(o.Host.Log.Lines, l => l.StartsWith("error: time server"));
        Assert.True(line.Length < 120, line);

        // A long tail does not spoil a good time at the start: the 5,000 spaces are ignored and
        // the number is still read.
        var reply = ServerTime.ParseReply(" 1800000000\n" + new string(' ', 5000));
        Assert.Equal(1_800_000_000, reply.Time);
    }

    [Fact]
    public async Task The_http_client_reads_no_more_than_the_cap_of_a_long_reply()
    {
        // Port 0 lets the system pick a free port, which is read back after the start.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buf = new byte[4096];
            _ = await stream.ReadAtLeastAsync(buf, 1, throwOnEndOfStream: false);
            var head = System.Text.Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: 4000000\r\n\r\n");
            try
            {
                await stream.WriteAsync(head);
                var chunk = System.Text.Encoding.ASCII.GetBytes(new string('7', 65536));
                // 61 chunks of 65,536 bytes make 3,997,696, short of the 4,000,000 announced, so a
                // client that waited for the whole body would never get it.
                for (int i = 0; i < 61; i++) await stream.WriteAsync(chunk);
            }
            catch (IOException) { } // the client hung up after the cap: as it should
        });
        try
        {
            var body = await new HttpTimeServer().PostAsync("http://127.0.0.1:" + port + "/timestamp.php");
            // The sent text is ASCII, one byte a character, so the cap can be compared with the
            // string's length.
            Assert.Equal(ServerTime.MAX_REPLY, body.Length);
        }
        finally
        {
            listener.Stop();
            // Waiting for the serving task brings up any failure in it, and the ten-second limit
            // keeps a stuck one from hanging the run.
            await serve.WaitAsync(TimeSpan.FromSeconds(10));
        }
    }

    [Fact]
    public void Once_a_game_starts_loading_no_request_or_device_answer_follows()
    {
        using var o = new Online();
        o.Host.Frames(5);
        GameModRb.gameState = GameState.Reading;

        // Together with the first five frames this makes 11.25 seconds, well past the five-second
        // wait after which the device clock would otherwise have answered.
        o.Host.Frames(40);

        Assert.Single(o.Server.Calls);
        Assert.False(ServerTime.webTime);
        // With no answer taken, the server time is still 0, so the clock shows only the rounded
        // seconds that have run.
        Assert.InRange(TimerModel.NowTime(), 11, 12); // seconds since launch

        o.Server.Calls[0].Reply.SetResult("1800000000"); // still in flight: taken
        o.Host.Frame();
        Assert.Equal(1_800_000_000, ServerTime.time);
    }

    [Fact]
    public async Task The_http_time_server_posts_an_empty_form_and_returns_the_body()
    {
        using var listener = new HttpListener();
        int port = 0;
        // HttpListener needs a definite port, so up to 20 in a row are tried from a random start.
        // The port is assigned only after Start succeeds, so 0 afterwards means that none was
        // free.
        for (int p = 18_000 + Random.Shared.Next(2000), tries = 0; tries < 20 && port == 0; p++, tries++)
        {
            try { listener.Prefixes.Clear(); listener.Prefixes.Add($"http://127.0.0.1:{p}/"); listener.Start(); port = p; }
            catch (HttpListenerException) { }
        }
        Assert.NotEqual(0, port);
        // Serving runs beside the client call, which cannot finish until the response is closed;
        // what the server saw is handed back through the task and compared at the end.
        var served = Task.Run(async () =>
        {
            var ctx = await listener.GetContextAsync();
            var seen = ctx.Request.HttpMethod + " " + ctx.Request.Url!.AbsolutePath;
            var body = "1234567890"u8.ToArray();
            ctx.Response.OutputStream.Write(body);
            ctx.Response.Close();
            return seen;
        });

        var reply = await new HttpTimeServer().PostAsync($"http://127.0.0.1:{port}/timestamp.php");

        Assert.Equal("1234567890", reply);
        Assert.Equal("POST /timestamp.php", await served);
    }
}
