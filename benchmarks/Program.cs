using Glimmerock.Benchmarks;
using Glimmerock.Server;

// Each part runs in a process of its own, so that none inherits another's heap or warmed-up code.
switch (args)
{
    case ["--room"]: RoomBenchmark.Run(); break;
    case ["--start"]: StartBenchmark.Run(); break;
    case ["--server"]:
        KeyExchanges.Choose();
        await ServerBenchmark.Run();
        break;
    case ["--text"]: TextBenchmark.Run(); break;
    case ["--crowd", var host, var fingerprint]: await Crowd.Serve(new WorldAddress(host, fingerprint)); break;
    case ["--abuse", var host, var fingerprint]: await Abuser.Abuse(new WorldAddress(host, fingerprint)); break;
    case ["--besiege", var host, var fingerprint]: await Besieger.Besiege(new WorldAddress(host, fingerprint)); break;
    case ["--besiege", var host, var fingerprint, var attacks]:
        await Besieger.Besiege(new WorldAddress(host, fingerprint), attacks);
        break;
    case ["--siege", .. var only]:
        KeyExchanges.Choose();
        await ServerBenchmark.RunSiege(only);
        break;
    case ["--bare-window"]: StartBenchmark.ShowBareWindow(); break;
    case ["--launch", var data]: StartBenchmark.Launch(data); break;
    default:
        foreach (var part in args.Length > 0 ? args : ["room", "start", "server", "text"])
        {
            // The server's parts hold the world and its players to their processors, and its attackers to theirs. The siege
            // may be given some of its attacks after a colon, as in siege:idle.
            var (name, only) = (part.Split(':')[0], part.Split(':').Skip(1).SelectMany(attacks => attacks.Split(',')));
            using var child = Bench.StartOn(name is "server" or "siege" ? Bench.Processors?.World : null, [$"--{name}", .. only]);
            Console.Write(child.StandardOutput.ReadToEnd());
            child.WaitForExit();
            Environment.ExitCode |= child.ExitCode;
        }

        break;
}
