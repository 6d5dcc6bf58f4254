namespace Gloamvault;

/// <summary>The file operations that a save is made of, one method for each step that can fail.</summary>
internal class SaveStorage
{
    public virtual Stream OpenRead(string path) => File.OpenRead(path);

    public virtual FileStream Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    public virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes);

    public virtual void FlushToDisk(FileStream file) => file.Flush(flushToDisk: true);

    /// <summary>Moves a file over whatever file has the new name, or a directory to a name that is free.</summary>
    public virtual void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }
}
