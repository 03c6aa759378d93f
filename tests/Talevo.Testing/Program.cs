/*
 * Runs RealWindow for arguments of the form scene, --profile, profile, and Leg for any others;
 * what they return becomes the exit code.
 */
using System.Globalization;
using Talevo.Testing.Desktop;
using Talevo.Testing.Isolation;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return args is [var scene, "--profile", var profile] ? RealWindow.Serve(scene, profile) : Leg.Serve();
