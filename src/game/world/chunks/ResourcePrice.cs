/*
 * Pairs an item with a changeable amount. Sums and differences give a new object and leave both
 * operands as they were, but the operands must name the same item, or Common throws.
 */
namespace Brinefall.Game.World;

/// <summary>One line of a price: an item, and how many are asked or still owed.</summary>
public sealed class ResourcePrice(ItemName resource, double count)
{
    public ItemName resource = resource;
    public double count = count;

    public ResourcePrice()
        : this(default, 0) { }

    public ResourcePrice(ResourcePrice copyFrom)
        : this(copyFrom.resource, copyFrom.count) { }

    public static ResourcePrice operator +(ResourcePrice a, ResourcePrice b) => new(Common(a, b), a.count + b.count);

    /// <summary>
    /// Does not stop at zero: 3 minus 5 gives -2.
    /// </summary>
    public static ResourcePrice operator -(ResourcePrice a, ResourcePrice b) => new(Common(a, b), a.count - b.count);

    public ResourcePrice Clone() => new(this);

    private static ItemName Common(ResourcePrice a, ResourcePrice b) =>
        a.resource == b.resource ? a.resource : throw new ArgumentException("Wrong argument types!");
}
