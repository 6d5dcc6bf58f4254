namespace Gloamvault.Engine;

/// <summary>A mesh, picture or sound. It is a recipe until somebody needs it, so naming one costs nothing.</summary>
public abstract class Asset
{
    public abstract bool IsMade { get; }

    /// <summary>Follows the recipe, unless that has been done. Any thread may call this.</summary>
    public abstract void Make();

    /// <summary>Makes assets side by side on worker threads.</summary>
    public static Task MakeAll(IEnumerable<Asset> assets) =>
        Task.WhenAll(assets.Where(asset => !asset.IsMade).Select(asset => Task.Run(asset.Make)));
}

/// <param name="recipe">
/// Runs once, or again once what it made is let go, on whichever thread asks first, so it must not touch nodes or the
/// world.
/// </param>
public abstract class Asset<T>(Func<T> recipe) : Asset
{
    private volatile Lazy<T> data = new(recipe);

    /// <summary>What the recipe makes. Reading it follows the recipe here and now if nobody has yet.</summary>
    public T Data => data.Value;

    public override bool IsMade => data.IsValueCreated;

    public override void Make() => _ = Data;

    /// <summary>Lets go of what was made, to be made again if asked: for a recipe that makes the same.</summary>
    protected void Forget() => data = new(recipe);
}
