using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Worker processes for a simulation: each is this program started again with the run's options and
/// <see cref="SimulationCommand.WorkerOption"/>. A worker reads the rounds to play on its standard input,
/// one JSON <see cref="RoundPlan"/> a line, and answers each on its standard output as
/// <see cref="ResultPrefix"/> and a JSON <see cref="RoundResult"/>; it stops at the end of its input. The
/// rounds are handed out as the workers finish them, two in flight for each, so a long round holds no
/// worker's queue up. A worker that stops early leaves its rounds in flight as errors that say so.
/// </summary>
public static class SimulationWorkers
{
    public const string ResultPrefix = "round ";
    private const int InFlight = 2;

    public static void Play(IReadOnlyList<string> workerArgs, IReadOnlyList<RoundPlan> plans, int jobs, Action<RoundResult> played)
    {
        var waiting = new Queue<RoundPlan>(plans);
        var news = new BlockingCollection<(Worker Worker, RoundResult? Result)>();
        var workers = Enumerable.Range(0, jobs).Select(_ => Worker.Start(workerArgs, news)).ToList();
        foreach (var worker in workers)
            for (var i = 0; i < InFlight; i++) Send(worker, waiting);
        var running = workers.Count;
        while (running > 0)
        {
            var (worker, result) = news.Take();
            if (result is null)
            {
                running--;
                foreach (var lost in worker.Stopped()) played(lost);
                continue;
            }
            worker.Answered(result.Index);
            played(result);
            Send(worker, waiting);
        }
    }

    private static void Send(Worker worker, Queue<RoundPlan> waiting)
    {
        if (waiting.TryDequeue(out var plan)) worker.Ask(plan);
        else worker.NoMore();
    }

    /// <summary>The path and first arguments that start this program again.</summary>
    private static (string File, List<string> Args) ThisProgram()
    {
        var path = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var args = new List<string>();
        // Run through the dotnet host ("dotnet Brawlkin.dll"): the host needs the program's assembly again.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") args.Add(typeof(SimulationWorkers).Assembly.Location);
        return (path, args);
    }

    private sealed class Worker
    {
        private readonly Process _process;
        private readonly Dictionary<int, RoundPlan> _asked = new();
        private bool _closed;

        private Worker(Process process) => _process = process;

        public static Worker Start(IReadOnlyList<string> workerArgs, BlockingCollection<(Worker, RoundResult?)> news)
        {
            var (file, args) = ThisProgram();
            var start = new ProcessStartInfo(file)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var arg in args.Concat(workerArgs)) start.ArgumentList.Add(arg);
            // A worker lives seconds, not minutes: its hot code is compiled again at full speed at once rather
            // than after the runtime's start-up pause (a fifth more rounds in a short run).
            start.Environment.TryAdd("DOTNET_TC_CallCountingDelayMs", "0");
            var worker = new Worker(Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start"));
            var reader = new Thread(() => worker.Read(news)) { IsBackground = true, Name = "simulation worker" };
            reader.Start();
            return worker;
        }

        public void Ask(RoundPlan plan)
        {
            _asked[plan.Index] = plan;
            try
            {
                _process.StandardInput.WriteLine(JsonSerializer.Serialize(plan, SimulationJson.Default.RoundPlan));
                _process.StandardInput.Flush();
            }
            catch (IOException)
            {
                // The worker has stopped; its reader reports it and the round counts as lost.
            }
        }

        public void Answered(int index) => _asked.Remove(index);

        /// <summary>Closes the worker's input once nothing more is in flight: it finishes and stops.</summary>
        public void NoMore()
        {
            if (_closed || _asked.Count > 0) return;
            _closed = true;
            try { _process.StandardInput.Close(); }
            catch (IOException) { }
        }

        /// <summary>The rounds the worker took and never answered, as errors naming why.</summary>
        public IEnumerable<RoundResult> Stopped()
        {
            // Its output ended: it is stopping, unless its answers could not be read, and then it is stopped.
            if (!_process.WaitForExit(TimeSpan.FromSeconds(5))) _process.Kill();
            _process.WaitForExit();
            var why = $"the worker process stopped (exit code {_process.ExitCode}) before the round's end";
            var lost = _asked.Values.Select(p => new RoundResult(p.Index, p.Player1Weapon, p.Player2Weapon, 0, RoundEnd.Error, false, 0, 0, 0, why)).ToList();
            _asked.Clear();
            _process.Dispose();
            return lost;
        }

        private void Read(BlockingCollection<(Worker, RoundResult?)> news)
        {
            try
            {
                while (_process.StandardOutput.ReadLine() is { } line)
                {
                    if (!line.StartsWith(ResultPrefix, StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine(line);
                        continue;
                    }
                    var result = JsonSerializer.Deserialize(line.AsSpan(ResultPrefix.Length), SimulationJson.Default.RoundResult);
                    if (result is not null) news.Add((this, result));
                }
            }
            catch (Exception ex) when (ex is IOException or JsonException)
            {
                Log.Report($"Simulation: a worker's answer cannot be read ({ex.Message})");
            }
            news.Add((this, null));
        }
    }
}
