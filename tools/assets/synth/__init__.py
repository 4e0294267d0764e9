"""The synthesiser behind render.py."""
