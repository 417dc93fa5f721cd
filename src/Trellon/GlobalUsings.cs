global using Platform.Bridge;
global using Trellon.DependencyInjection;
global using Trellon.DesignConsole;
global using Trellon.Support;
global using Trellon.Util;
