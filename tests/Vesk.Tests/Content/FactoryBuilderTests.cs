/*
 * Tests the factory that maps a base type and a string key to a class and constructs it. Each test
 * fills its own FactoryBuilder with small nested shapes, so nothing is shared between tests or
 * with the process-wide registry. The shapes differ in their constructors, and their Name reveals
 * which constructor ran and with what arguments.
 */
using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Tests.Content;

public class FactoryBuilderTests
{
    public interface IShape
    {
        string Name { get; }
    }

    public interface IOther
    {
    }

    public sealed class Square(Dictionary<string, object?> node) : IShape
    {
        public string Name { get; } = "square " + node.GetInt("size");
    }

    /// <summary>
    /// Implements both interfaces, so it can be registered under either base, and has two
    /// constructors for the factory to choose from.
    /// </summary>
    public sealed class Circle : IShape, IOther
    {
        public Circle()
        {
            Name = "circle";
        }

        public Circle(string label, int radius)
        {
            Name = label + radius;
        }

        public string Name { get; }
    }

    /// <summary>
    /// Its constructor throws every time, so Name is never reached.
    /// </summary>
    public sealed class Broken : IShape
    {
        public Broken(Dictionary<string, object?> node)
        {
            throw new FormatException("bad shape " + node.Count);
        }

        public string Name => "never";
    }

    [Fact]
    public void Builds_by_key_with_each_argument_shape()
    {
        var factory = new FactoryBuilder();
        factory.AddVariant<IShape, Square>("square");
        factory.AddVariant<IShape, Circle>("circle");

        // Given a node, the factory reads the key from "type" and passes the whole node to the
        // constructor, which then finds size 3.
        Assert.Equal("square 3", factory.Build<IShape>(RawJson.ParseObject("""{"type": "square", "size": 3}""")).Name);
        // Given a key, the remaining arguments select the constructor: "r" and 5 pick the
        // two-parameter one, and none picks the empty one.
        Assert.Equal("r5", factory.Build<IShape>("circle", "r", 5).Name);
        Assert.Equal("circle", factory.Build<IShape>("circle").Name);
    }

    /// <summary>
    /// The two constructors differ only in the type of the last parameter, int or string, so the
    /// first four arguments cannot decide between them.
    /// </summary>
    public sealed class Swing : IShape
    {
        public Swing(string who, string? whom, object? where, string what, int how) => Name = $"{who}>{whom ?? "-"} {what} {how}";

        public Swing(string who, string? whom, object? where, string what, string how) => Name = $"{who}>{whom ?? "-"} {what} '{how}'";

        public string Name { get; }
    }

    [Fact]
    public void Five_arguments_bind_by_their_types_each_time_they_are_built()
    {
        var factory = new FactoryBuilder();
        factory.AddVariant<IShape, Swing>("swing");

        // The second round is served from what the first one found: the last argument's type still picks the constructor.
        for (var round = 0; round < 2; round++)
        {
            // A null argument carries no type of its own and has to match any parameter that
            // accepts null.
            Assert.Equal("wolf>- bite 3", factory.Build<IShape>("swing", "wolf", null, null, "bite", 3).Name);
            Assert.Equal("wolf>deer bite 'hard'", factory.Build<IShape>("swing", "wolf", "deer", 1.5, "bite", "hard").Name);
        }
    }

    [Fact]
    public void Unknown_keys_fail_with_the_base_type_and_key()
    {
        var factory = new FactoryBuilder();
        factory.AddVariant<IShape, Circle>("circle");

        // Keys are compared with case, so "Circle" does not find "circle".
        var wrongCase = Assert.Throws<KeyNotFoundException>(() => factory.DeduceType(typeof(IShape), "Circle"));
        Assert.Equal($"Variant of '{typeof(IShape).FullName}' with key 'Circle' was not found", wrongCase.Message);
        // Circle implements IOther too, but it was registered only under IShape, and the lookup
        // goes by the registered base.
        Assert.Throws<KeyNotFoundException>(() => factory.DeduceType(typeof(IOther), "circle"));
        var untyped = Assert.Throws<KeyNotFoundException>(() => factory.Build<IShape>(new Dictionary<string, object?>()));
        Assert.Contains("with key ''", untyped.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Keys_are_per_base_type_and_a_second_registration_wins()
    {
        var factory = new FactoryBuilder();
        factory.AddVariant<IShape, Square>("simple");
        factory.AddVariant<IOther, Circle>("simple");
        Assert.Equal(typeof(Square), factory.DeduceType(typeof(IShape), "simple"));
        Assert.Equal(typeof(Circle), factory.DeduceType(typeof(IOther), "simple"));

        // Registering a taken key again replaces the class without an error.
        factory.AddVariant<IShape, Circle>("simple");
        Assert.Equal(typeof(Circle), factory.DeduceType(typeof(IShape), "simple"));
    }

    [Fact]
    public void A_failing_constructor_passes_its_own_failure()
    {
        var factory = new FactoryBuilder();
        factory.AddVariant<IShape, Broken>("broken");

        // Assert.Throws accepts only the exact type, so an exception wrapped by reflection would
        // fail here. The count of 1 in the message is the node's single "type" entry.
        var failure = Assert.Throws<FormatException>(() => factory.Build<IShape>(RawJson.ParseObject("""{"type": "broken"}""")));
        Assert.Equal("bad shape 1", failure.Message);
    }

    [Fact]
    public void Classes_that_are_not_of_the_base_type_are_refused()
    {
        var factory = new FactoryBuilder();
        // Square implements IShape alone, and the mismatch is refused at registration, before
        // anything is built.
        Assert.Throws<ArgumentException>(() => factory.AddVariant(typeof(IOther), "square", typeof(Square)));
    }
}
