using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Nestbound.Benchmarks;

/// <summary>
/// The short-run job, run inside this process: the out-of-process toolchain looks for a project file named
/// after the assembly (Nestbound.Benchmarks) and does not find Benchmarks.csproj.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Assembly)]
public sealed class ShortRunInProcessAttribute : JobConfigBaseAttribute
{
    public ShortRunInProcessAttribute()
        : base(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    {
    }
}
