/*
 * Passes the arguments to DesktopApp.Run and returns its exit code.
 */
using Roadfold.Desktop;

return DesktopApp.Run(args);
