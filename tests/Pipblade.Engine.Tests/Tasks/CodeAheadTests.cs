/*
 * Checks that CodeAhead.Ready can prepare the code of a mixed list of types without setting off
 * their static initialisers, which would note themselves in Seen.
 */
namespace Pipblade.Engine.Tests.Tasks;

public class CodeAheadTests
{
    /// <summary>
    /// Kept apart from the classes under watch, so that reading a flag cannot run the initialiser
    /// it reports on.
    /// </summary>
    private static class Seen
    {
        public static bool Precise;
        public static bool Lazy;
    }

    private sealed class WithStaticConstructor
    {
        public static readonly int Value;

        /// <summary>
        /// An explicit static constructor runs just at the first use of the class, whereas a field
        /// initialiser alone leaves the runtime free to run it earlier.
        /// </summary>
        static WithStaticConstructor()
        {
            Seen.Precise = true;
            Value = 1;
        }

        public int Twice() => 2 * Value;
    }

    private sealed class WithFieldInitialiser
    {
        public static readonly int Value = Mark();

        private static int Mark()
        {
            Seen.Lazy = true;
            return 1;
        }

        public int Twice() => 2 * Value;
    }

    /// <summary>
    /// Its methods use the statics of both other classes, so preparing them could set off either
    /// initialiser.
    /// </summary>
    private sealed class Reader
    {
        public int Read() =>
            WithStaticConstructor.Value + WithFieldInitialiser.Value + new WithStaticConstructor().Twice();

        public static int ReadStatic() => WithFieldInitialiser.Value + new WithFieldInitialiser().Twice();
    }

    private struct Pair(int left, int right)
    {
        public readonly int Sum => left + right;
    }

    [Fact]
    public void ReadiesCodeWithoutRunningAnyStaticInitialiser()
    {
        CodeAhead.Ready([
            typeof(WithStaticConstructor),
            typeof(WithFieldInitialiser),
            typeof(Reader),
            typeof(Pair),
            typeof(List<>),
            typeof(IDisposable),
            typeof(Action),
        ]);

        Assert.Equal((false, false), (Seen.Precise, Seen.Lazy));
        Assert.Equal(3, new Pair(1, 2).Sum);
    }
}
