
/*
 * Uses reflection to check that the engine assembly contains no test helpers.
 */
namespace Hushword.Engine.Tests;

public class AssemblyTests
{
    [Fact]
    public void The_engine_that_ships_with_the_game_carries_no_test_doubles_or_headless_host()
    {
        var shipped = typeof(Runtime).Assembly.GetTypes();
        Assert.DoesNotContain(shipped, t => t.Namespace == "Hushword.Engine.Testing");
        Assert.DoesNotContain(shipped, t => t.Name.StartsWith("Fake", StringComparison.Ordinal) || t.Name is "MemoryLog" or "HeadlessHost");
        // Both types must exist, but HeadlessHost has to be compiled into a different assembly
        // from Runtime.
        Assert.NotSame(typeof(Runtime).Assembly, typeof(Testing.HeadlessHost).Assembly);
    }
}
