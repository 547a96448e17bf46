/*
 * Picks one benchmark from the command line: a command with the argument count its pattern asks
 * for runs that bench, whose result becomes the exit code. Whatever matches no pattern goes on to
 * BenchmarkDotNet.
 */
using Bench;
using BenchmarkDotNet.Running;

if (args is [FrameLoopAllocation.Command])
    return FrameLoopAllocation.Run();
if (args is [LevelRunThroughput.Command])
    return LevelRunThroughput.Run();
if (args is [LevelTowers.Command])
    return LevelTowers.Run();
// The command alone passes a null scene and one more argument names it; with two or more the
// pattern fails and the switcher gets them.
if (args is [LevelSoak.Command, .. var soakScene] && soakScene.Length <= 1)
    return LevelSoak.Run(soakScene.FirstOrDefault());
if (args is [LevelDrawBenchmark.Command, .. var drawScene] && drawScene.Length <= 1)
    return LevelDrawBenchmark.Run(drawScene.FirstOrDefault());
if (args is [MobsAllocation.Command])
    return MobsAllocation.Run();
if (args is [MobsCrowd.Command, var crowd, var warmUpSteps, var stepsPerRound])
    return MobsCrowd.Run(crowd, warmUpSteps, stepsPerRound);
if (args is [ParticleDrawBenchmark.Command])
    return ParticleDrawBenchmark.Run();
if (args is [HealthBarsBenchmark.Command])
    return HealthBarsBenchmark.Run();
if (args is [ImageEffectsBenchmark.Command])
    return ImageEffectsBenchmark.Run();
if (args is [UiDrawBenchmark.Command])
    return UiDrawBenchmark.Run();

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
