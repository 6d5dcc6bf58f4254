namespace Gloamvault;

/// <summary>The ids of the four full-screen menus.</summary>
public static class MenuId
{
    public const int Main = 0;
    public const int Chapters = 1;
    public const int Rooms = 2;
    public const int InRoom = 3;
}
