# The deep roots: hounds leap out of the dark with a husk burner and a bulwark behind them; the walls grow shut until
# the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
wait 1s
set_chara_active 42 on
set_chara_active 43 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0435 on
