// The enums that every room and menu speaks, without the name of the class that they are nested in.
global using ColorScheme = Gloamvault.Transition.ColorScheme;
global using GameMode = Gloamvault.Game.GameMode;
global using InventoryEventType = Gloamvault.EventManager.InventoryEventType;
global using LevelEventType = Gloamvault.EventManager.LevelEventType;
global using QualityType = Gloamvault.Quality.QualityType;
global using RatioType = Gloamvault.ScreenManager.RatioType;
global using SystemEventType = Gloamvault.EventManager.SystemEventType;
global using TouchEventType = Gloamvault.EventManager.TouchEventType;
global using TransitionType = Gloamvault.Transition.TransitionType;
global using ViewEventType = Gloamvault.EventManager.ViewEventType;
global using WindowType = Gloamvault.Windows.WindowType;
