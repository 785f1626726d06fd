// The real player, whose scenes can also name the components of this assembly.
return Vorlan.Desktop.Player.Run(args);
