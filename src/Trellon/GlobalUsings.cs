global using Platform.Bridge;
global using Trellon.DependencyInjection;
global using Trellon.DesignConsole;
global using Trellon.Support;
global using Trellon.Util;
global using Trellon.Util.EXL.ExpressionTree;
global using Trellon.Util.EXL.Parser;
global using Trellon.Util.EXL.Statements;
