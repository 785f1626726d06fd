// Passes the arguments to Player and exits with its code.
return Vorlan.Desktop.Player.Run(args);
