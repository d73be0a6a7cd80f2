/*
 * Runs the audit on small sample holders, to show that it reports a field the reset misses and
 * stays silent on covered ones. A row gives the holder and the start of the one problem expected,
 * or null for none. The holder's own static Reset takes the place of the process reset.
 */
using System.Reflection;

namespace Plinthbox.Tests.Walls;

/// <summary>The audit on small holders, so that one that lets uncovered state through fails here rather than nowhere.</summary>
public class StaticStateAuditTests
{
    [Theory]
    [InlineData(typeof(AuditSamples.Counter), "AuditSamples.Counter.Count is not put back")]
    [InlineData(typeof(AuditSamples.CountedAndReset), null)]
    [InlineData(typeof(AuditSamples.Tables), null)]
    [InlineData(typeof(AuditSamples.Kept), null)]
    [InlineData(typeof(AuditSamples.KeptWithoutReason), "AuditSamples.KeptWithoutReason.Made is marked [ProcessWide] without a reason")]
    [InlineData(typeof(AuditSamples.ReadonlyList), "AuditSamples.ReadonlyList.Items is not put back")]
    [InlineData(typeof(AuditSamples.Listeners), "AuditSamples.Listeners.Changed is not put back")]
    [InlineData(typeof(AuditSamples.Switches), "AuditSamples.Switches.IsOn is not put back")]
    [InlineData(typeof(AuditSamples.Holder), "AuditSamples.Holder.Shared is not put back")]
    [InlineData(typeof(AuditSamples.HolderReset), null)]
    [InlineData(typeof(AuditSamples.Closures), "AuditSamples.Closures._made is not put back")]
    [InlineData(typeof(AuditSamples.OneOfThem), "AuditSamples.Single<AuditSamples.OneOfThem>._instance is not put back")]
    public void The_audit_names_each_field_its_reset_misses(Type holder, string? problem)
    {
        // Null for a holder without a public static Reset; the reset passed to the audit then does
        // nothing.
        var reset = holder.GetMethod("Reset", BindingFlags.Static | BindingFlags.Public);
        // A holder that closes a generic base is audited with that base, as the system's singletons are.
        Type[] types = holder.BaseType is { IsGenericType: true } generic ? [holder, generic.GetGenericTypeDefinition()] : [holder];
        // Fields are read from the listed types alone, so OneOfThem needs Single<> beside it for
        // the inherited _instance to be found.
        var problems = StaticStateAudit.Uncovered(types, () => reset?.Invoke(null, null));
        if (problem == null) Assert.Empty(problems);
        else Assert.StartsWith(problem, Assert.Single(problems));
    }

    [Fact]
    public void A_field_the_reset_misses_is_left_as_the_audit_found_it()
    {
        // Starts from 5, as a field wrongly left at its default of 0 would go unnoticed if it had
        // started there. The empty reset forces the audit to undo its own change.
        AuditSamples.Counter.Count = 5;
        StaticStateAudit.Uncovered([typeof(AuditSamples.Counter)], () => { });
        Assert.Equal(5, AuditSamples.Counter.Count);
        AuditSamples.Counter.Count = 0;
    }

    [Fact]
    public void Generic_static_state_that_nothing_closes_cannot_be_checked_and_says_so()
    {
        // Given the open definition alone, the audit has no closed type whose field it could read,
        // so the name keeps its T.
        var problem = Assert.Single(StaticStateAudit.Uncovered([typeof(AuditSamples.Single<>)], () => { }));
        Assert.StartsWith("AuditSamples.Single<T> keeps static state", problem);
    }
}
