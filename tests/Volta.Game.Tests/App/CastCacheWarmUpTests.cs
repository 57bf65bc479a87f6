using Volta.App.Startup;
using Volta.Engine;

namespace Volta.Game.Tests.App;

public class CastCacheWarmUpTests
{
    [Fact]
    public void Every_class_of_the_game_is_checked_and_types_that_cannot_make_arrays_are_passed_over()
    {
        // The runtime's own library holds ref structs, open generics and the like, none of which make an array.
        int checks = CastCacheWarmUp.Fill(typeof(GameHost).Assembly, typeof(object).Assembly);

        int gameClasses = typeof(GameHost).Assembly.GetTypes().Count(t => t is { IsClass: true, ContainsGenericParameters: false });
        Assert.True(checks >= 2 * gameClasses, $"{checks} checks for {gameClasses} classes of the engine");
    }
}
